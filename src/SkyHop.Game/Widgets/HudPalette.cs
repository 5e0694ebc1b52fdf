using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Widgets;

/// <summary>The flying scene's interface colours: the game's own theme plus the HUD's glass, sky-blue accents and coin gold.</summary>
public static class HudPalette
{
    public static readonly Color Backdrop = UiTheme.Backdrop;
    public static readonly Color Card = UiTheme.Card;
    public static readonly Color CardEdge = new(0.45f, 0.65f, 1.00f, 0.55f);
    public static readonly Color Inset = new(0.05f, 0.08f, 0.19f, 0.85f);
    public static readonly Color Glass = new(0.05f, 0.09f, 0.22f, 0.58f);
    public static readonly Color Shadow = UiTheme.Shadow;
    public static readonly Color Text = UiTheme.TextMain;
    public static readonly Color MutedText = UiTheme.TextSoft;
    public static readonly Color Sky = UiTheme.Secondary;
    public static readonly Color Gold = new(1.00f, 0.78f, 0.18f);
    public static readonly Color GoldDark = new(0.86f, 0.55f, 0.06f);
    public static readonly Color Go = UiTheme.Success;
    public static readonly Color Danger = UiTheme.Danger;
    public static readonly Color Warning = UiTheme.Primary;
    /// <summary>Dark text for light faces (the gold video buttons, the arrow disc): white on gold does not read.</summary>
    public static readonly Color Ink = new(0.10f, 0.09f, 0.16f);
    public static readonly Color Neutral = new(0.26f, 0.34f, 0.58f);
    public static readonly Color Loading = new(0.04f, 0.08f, 0.20f, 1f);
}
