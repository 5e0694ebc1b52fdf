/*
 * Each portrait is painted in software at its first use, and the same texture is handed out from
 * then on. A property reads its Lazy, which runs Paint with a sky and a drawing method; Paint lays
 * gradient, clouds, stars and ground on a fresh PixelCanvas, lets the drawing method add the plane
 * and turns the pixels into a texture. HouseCreatives reads all three while building its list.
 * Order is depth throughout: a later shape covers an earlier one.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Ads;

/// <summary>Side views of the game's three aircraft in the sky, painted once, for the house ads and the promotion button.</summary>
public static class AircraftPortraits
{
    /// <summary>
    /// Shapes are placed in literal pixels, x rightwards and y downwards from the top left, so
    /// another size would crop the scene or leave margins, not scale it.
    /// </summary>
    public const int Width = 320;
    public const int Height = 160;

    /// <summary>
    /// Lazy runs its painter once even if threads race for the value, and it also keeps an
    /// exception the painter throws.
    /// </summary>
    private static readonly Lazy<UiTexture> CargoPicture = new(() => Paint(Sky.Day, DrawCargo));
    private static readonly Lazy<UiTexture> SportPicture = new(() => Paint(Sky.Dusk, DrawSport));
    private static readonly Lazy<UiTexture> JetPicture = new(() => Paint(Sky.Night, DrawJet));

    /// <summary>The olive cargo plane with its high wing and twin propellers, in a day sky.</summary>
    public static UiTexture Cargo => CargoPicture.Value;

    /// <summary>The white low-wing sport plane with its red trim, at dusk.</summary>
    public static UiTexture Sport => SportPicture.Value;

    /// <summary>The blue swept-wing jet, at night.</summary>
    public static UiTexture Jet => JetPicture.Value;

    private enum Sky { Day, Dusk, Night }

    private static UiTexture Paint(Sky sky, Action<PixelCanvas> aircraft)
    {
        var c = new PixelCanvas(Width, Height);
        switch (sky)
        {
            case Sky.Day: c.VerticalGradient(Color.FromBytes(60, 132, 220), Color.FromBytes(176, 216, 245)); break;
            case Sky.Dusk: c.VerticalGradient(Color.FromBytes(70, 60, 130), Color.FromBytes(250, 160, 90)); break;
            // Night is the default branch, while clouds and stars test for Night by name: a new
            // sky would get this gradient with day clouds and no stars.
            default: c.VerticalGradient(Color.FromBytes(8, 14, 40), Color.FromBytes(36, 52, 98)); break;
        }
        var cloud = sky == Sky.Night ? new Color(0.6f, 0.7f, 0.9f, 0.18f) : new Color(1f, 1f, 1f, 0.75f);
        c.Ellipse(new Vector2(60, 40), new Vector2(34, 12), cloud);
        c.Ellipse(new Vector2(84, 34), new Vector2(24, 13), cloud);
        c.Ellipse(new Vector2(262, 124), new Vector2(40, 12), cloud);
        if (sky == Sky.Night)
            foreach (var (x, y) in new[] { (30, 20), (140, 14), (210, 30), (290, 18), (250, 60), (110, 50) })
                c.Ellipse(new Vector2(x, y), new Vector2(1.5f, 1.5f), Color.White);
        // The ground reaches y 160 so that the last row, 159, is filled. Its top edge, y 136 to
        // 146, stays below the aircraft, whose lowest point is the jet's wing at 118.
        c.Polygon(Palette.GrassDark, new(0, 146), new(120, 138), new(220, 144), new(320, 136), new(320, 160), new(0, 160));
        aircraft(c);
        return c.ToTexture();
    }

    private static void DrawCargo(PixelCanvas c)
    {
        // The fin goes first so that the hull hides its foot.
        c.Polygon(Palette.OliveDark, new(70, 72), new(48, 38), new(66, 38), new(96, 72));
        c.Ellipse(new Vector2(160, 82), new Vector2(100, 24), Palette.Olive);
        c.Polygon(Palette.Orange, new(66, 86), new(256, 86), new(252, 94), new(70, 94));
        c.Polygon(Palette.OliveDark, new(110, 56), new(220, 56), new(214, 64), new(116, 64));
        for (int i = 0; i < 6; i++) c.Ellipse(new Vector2(130 + i * 18, 76), new Vector2(4, 4), Palette.Glass);
        c.Ellipse(new Vector2(244, 72), new Vector2(10, 8), Palette.Glass);
        c.Ellipse(new Vector2(176, 66), new Vector2(16, 8), Palette.DarkMetal);
        // The propeller disc stands on the engine's front end, 176 + 16 = 192, and comes last so
        // that engine and hull show through it.
        c.Ellipse(new Vector2(192, 66), new Vector2(3, 22), new Color(0.85f, 0.85f, 0.85f, 0.45f));
    }

    private static void DrawSport(PixelCanvas c)
    {
        c.Polygon(Palette.Red, new(74, 78), new(58, 48), new(74, 48), new(98, 78));
        c.Ellipse(new Vector2(160, 84), new Vector2(90, 16), Palette.White);
        c.Polygon(Palette.Red, new(78, 86), new(246, 86), new(240, 92), new(84, 92));
        c.Polygon(Palette.Red, new(120, 92), new(210, 92), new(200, 102), new(128, 102));
        c.Ellipse(new Vector2(196, 72), new Vector2(22, 12), Palette.Glass);
        // The hull ends at x 160 + 90 = 250, so this disc, x 248 to 256, straddles the nose.
        c.Ellipse(new Vector2(252, 84), new Vector2(4, 28), new Color(0.9f, 0.9f, 0.9f, 0.5f));
    }

    private static void DrawJet(PixelCanvas c)
    {
        // The glow spans x 50 to 82; painted first, it has its front end covered by the hull,
        // which starts at x 80.
        c.Ellipse(new Vector2(66, 84), new Vector2(16, 6), new Color(1f, 0.6f, 0.2f, 0.8f));
        c.Polygon(Palette.JetBlue, new(80, 78), new(60, 40), new(82, 40), new(112, 78));
        c.Polygon(Palette.JetBlue, new(80, 76), new(230, 74), new(286, 84), new(230, 94), new(80, 92));
        c.Polygon(Palette.JetBlueLight, new(90, 84), new(250, 82), new(270, 84), new(250, 88), new(90, 88));
        c.Polygon(Palette.JetBlue, new(130, 90), new(200, 88), new(150, 118), new(126, 118));
        c.Ellipse(new Vector2(228, 74), new Vector2(18, 7), Palette.Glass);
        c.Ellipse(new Vector2(160, 92), new Vector2(14, 5), Palette.DarkMetal);
    }
}
