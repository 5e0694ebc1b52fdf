using SkyHop.Platform.Rendering;

namespace SkyHop.Platform.UI;

/// <summary>The tints a widget multiplies its graphic's colour with, one per state.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White, a slight brightening on hover or focus, darker while pressed, greyed and faded when disabled.</summary>
    public static ColorBlock Default => new(
        Color.White,
        new Color(1.08f, 1.08f, 1.08f),
        new Color(0.78f, 0.78f, 0.8f),
        new Color(0.55f, 0.55f, 0.58f, 0.6f));

    public Color For(SelectableState state) => state switch
    {
        SelectableState.Highlighted => Highlighted,
        SelectableState.Pressed => Pressed,
        SelectableState.Disabled => Disabled,
        _ => Normal,
    };
}
