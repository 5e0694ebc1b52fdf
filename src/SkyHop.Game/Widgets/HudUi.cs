using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Widgets;

/// <summary>
/// The toolkit's standard widgets (<see cref="UiBuilder"/>) placed with a <see cref="Spot"/>, plus the HUD's own
/// glass cards and icon buttons, so the panels read as layout rather than plumbing.
/// </summary>
public static class HudUi
{
    public static Canvas Canvas(Engine engine, string name, SceneObject parent, int sortOrder)
    {
        var canvas = UiBuilder.Canvas(engine, name, sortOrder);
        canvas.Object.SetParent(parent, keepWorldPose: false);
        return canvas;
    }

    /// <summary>An empty rectangle that groups other elements.</summary>
    public static SceneObject Group(Engine engine, string name, SceneObject parent, Spot spot)
    {
        var obj = engine.CreateObject(name, parent);
        spot.Apply(obj.AddComponent<RectTransform>());
        return obj;
    }

    /// <summary>A plain or rounded box that lets the pointer through.</summary>
    public static Image Box(string name, SceneObject parent, Spot spot, Color color, float cornerRadius = 0f)
    {
        var image = UiBuilder.Image(parent, name, color, cornerRadius);
        image.RaycastTarget = false;
        spot.Apply(image.RectTransform);
        return image;
    }

    /// <summary>A rounded glass card with a soft edge and a drop shadow; it catches the pointer so clicks do not fall through.</summary>
    public static Image Card(string name, SceneObject parent, Spot spot, Color? color = null, float cornerRadius = UiTheme.CardRadius)
    {
        var card = Box(name, parent, spot, color ?? HudPalette.Card, cornerRadius);
        card.OutlineColor = HudPalette.CardEdge;
        card.OutlineWidth = 3f;
        card.ShadowColor = HudPalette.Shadow;
        card.ShadowOffset = new System.Numerics.Vector2(0, -10);
        card.RaycastTarget = true;
        return card;
    }

    public static Text Label(string name, SceneObject parent, Spot spot, string content, float fontSize,
        bool bold = false, Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiBuilder.Label(parent, name, content, fontSize, bold ? FontStyle.Bold : FontStyle.Regular, alignment);
        label.Color = color ?? HudPalette.Text;
        label.ShrinkToFit = true;
        spot.Apply(label.RectTransform);
        return label;
    }

    /// <summary>A rounded push button with a bold caption; it brightens on hover and focus and darkens while pressed.</summary>
    public static Button Button(string name, SceneObject parent, Spot spot, string caption, Color color, float fontSize = UiTheme.ButtonTextSize)
    {
        var button = UiBuilder.Button(parent, name, caption, color: color);
        spot.Apply(button.RectTransform);
        button.Colors = PressLook;
        if (button.GetComponent<Image>() is { } face) face.CornerRadius = System.MathF.Min(spot.Size.X, spot.Size.Y) * 0.3f;
        var label = button.Object.GetComponentInChildren<Text>(includeInactive: true);
        if (label is not null) { label.FontSize = fontSize; label.ShrinkToFit = true; label.Color = TextOn(color); }
        button.Object.AddComponent<FocusRing>();
        return button;
    }

    /// <summary>A round button that carries an icon drawn by <paramref name="drawIcon"/> instead of a caption.</summary>
    public static Button IconButton(string name, SceneObject parent, Spot spot, Color color, Action<SceneObject> drawIcon)
    {
        var button = Button(name, parent, spot, "", color);
        if (button.GetComponent<Image>() is { } face) face.CornerRadius = System.MathF.Min(spot.Size.X, spot.Size.Y) * 0.5f;
        drawIcon(button.Object);
        return button;
    }

    /// <summary>A modal panel (translucent backdrop that swallows the pointer, centred card); it starts hidden.</summary>
    public static Panel Modal(string name, SceneObject parent, float width, float height, out SceneObject card)
    {
        var panel = UiBuilder.Panel(parent, name, new System.Numerics.Vector2(width, height));
        card = panel.Content!;
        panel.Object.SetActive(false);
        return panel;
    }

    /// <summary>Caption colour that reads on a face of <paramref name="face"/>: dark ink on light faces (gold), white on the rest.</summary>
    public static Color TextOn(Color face) =>
        0.2126f * face.R + 0.7152f * face.G + 0.0722f * face.B > 0.55f ? HudPalette.Ink : HudPalette.Text;

    /// <summary>Hover and focus brighten clearly, a press sinks the colour, so the state reads at a glance.</summary>
    public static readonly ColorBlock PressLook = new(
        Color.White,
        new Color(1.18f, 1.18f, 1.18f),
        new Color(0.70f, 0.70f, 0.74f),
        new Color(0.5f, 0.5f, 0.55f, 0.55f));
}
