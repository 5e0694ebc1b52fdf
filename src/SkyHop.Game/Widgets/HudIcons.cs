/*
 * Draws the HUD's icons without image files, by stacking HudUi boxes at offsets from the parent's
 * centre, with y pointing up. Parts are added back to front, so the order of calls decides what
 * covers what. A corner radius of half the side turns a square box into a circle. Some icons have
 * fixed sizes; the others scale nearly all their measures from a size argument. Ring differs from
 * the rest: it returns its Image so that the caller can drive the fill.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Widgets;

/// <summary>Icons built from rounded rectangles and circles, centred in their parent; sizes are canvas units.</summary>
public static class HudIcons
{
    /// <summary>
    /// The bars are 18 wide with centres at -14 and 14, which leaves a gap of 10 between them.
    /// </summary>
    public static void Pause(SceneObject parent)
    {
        HudUi.Box("Bar L", parent, Spot.Centre(-14, 0, 18, 52), HudPalette.Text, 6);
        HudUi.Box("Bar R", parent, Spot.Centre(14, 0, 18, 52), HudPalette.Text, 6);
    }

    public static void Camera(SceneObject parent)
    {
        HudUi.Box("Body", parent, Spot.Centre(0, -4, 64, 44), HudPalette.Text, 10);
        // Reaches from y = 16 to 28 while the body ends at 18, so the overlap of 2 leaves no seam.
        HudUi.Box("Top", parent, Spot.Centre(-12, 22, 22, 12), HudPalette.Text, 4);
        HudUi.Box("Lens", parent, Spot.Centre(0, -4, 26, 26), HudPalette.Sky, 13);
        HudUi.Box("Glint", parent, Spot.Centre(4, 0, 8, 8), HudPalette.Text, 4);
    }

    /// <summary>A stick on a base: the controls-scheme button.</summary>
    public static void Stick(SceneObject parent)
    {
        HudUi.Box("Base", parent, Spot.Centre(0, -18, 64, 18), HudPalette.Text, 9);
        // Spans y = -15 to 19, running into both the base, which ends at -9, and the ball, which
        // starts at 6.
        HudUi.Box("Shaft", parent, Spot.Centre(0, 2, 10, 34), HudPalette.Text, 5);
        HudUi.Box("Ball", parent, Spot.Centre(0, 20, 28, 28), HudPalette.Danger, 14);
    }

    public static void Coin(SceneObject parent, float size)
    {
        var rim = HudUi.Box("Coin", parent, Spot.Centre(0, 0, size, size), HudPalette.GoldDark, size / 2);
        // The face sits slightly high, so the rim looks thicker below. At size 100 it spans -36 to
        // 44 within a rim of -50 to 50, leaving 14 at the bottom and 6 at the top. Face and mark
        // are children of the rim and move with it.
        HudUi.Box("Face", rim.Object, Spot.Centre(0, size * 0.04f, size * 0.8f, size * 0.8f), HudPalette.Gold, size * 0.4f);
        HudUi.Box("Mark", rim.Object, Spot.Centre(0, size * 0.04f, size * 0.16f, size * 0.44f), HudPalette.GoldDark, size * 0.08f);
    }

    public static void Clock(SceneObject parent, float size)
    {
        var face = HudUi.Box("Clock", parent, Spot.Centre(0, 0, size, size), HudPalette.Text, size / 2);
        HudUi.Box("Dial", face.Object, Spot.Centre(0, 0, size * 0.78f, size * 0.78f), HudPalette.Sky, size * 0.39f);
        // Both hands start just past the centre so that they join there: at size 100 this one
        // spans y = -3 to 27 and the other x = -2 to 26. Their corner radius stays 3 at any size.
        HudUi.Box("Hour", face.Object, Spot.Centre(0, size * 0.12f, size * 0.09f, size * 0.3f), HudPalette.Text, 3);
        HudUi.Box("Minute", face.Object, Spot.Centre(size * 0.12f, 0, size * 0.28f, size * 0.09f), HudPalette.Text, 3);
    }

    /// <summary>A wheel with its strut: the landing gear.</summary>
    public static void Gear(SceneObject parent, float size)
    {
        // Strut and tyre together fill exactly the given size. At 100 the strut spans y = -6 to 50
        // and the tyre -50 to 10, overlapping by 16.
        HudUi.Box("Strut", parent, Spot.Centre(0, size * 0.22f, size * 0.14f, size * 0.56f), HudPalette.Text, 4);
        var tyre = HudUi.Box("Tyre", parent, Spot.Centre(0, -size * 0.2f, size * 0.6f, size * 0.6f), HudPalette.Text, size * 0.3f);
        HudUi.Box("Hub", tyre.Object, Spot.Centre(0, 0, size * 0.26f, size * 0.26f), HudPalette.Warning, size * 0.13f);
    }

    /// <summary>A little screen with a red record light: "watch a video".</summary>
    public static void Video(SceneObject parent, float size)
    {
        var screen = HudUi.Box("Screen", parent, Spot.Centre(0, 0, size, size * 0.7f), HudPalette.Text, size * 0.14f);
        // At size 100 the screen is 100 by 70 and the picture 78 by 50, which leaves a frame of 11
        // at the sides and 10 above and below.
        HudUi.Box("Picture", screen.Object, Spot.Centre(0, 0, size * 0.78f, size * 0.5f), HudPalette.Sky, size * 0.08f);
        HudUi.Box("Light", screen.Object, Spot.Centre(size * 0.24f, size * 0.11f, size * 0.16f, size * 0.16f), HudPalette.Danger, size * 0.08f);
    }

    /// <summary>Rating badges: gold rounded stars stand-ins in a row.</summary>
    public static void Stars(SceneObject parent, int count, float size, float gap)
    {
        // Gaps lie only between badges, hence count - 1. Three badges of 40 with gaps of 10 make
        // 140, and their centres fall at -50, 0 and 50. A count of zero draws nothing.
        float width = count * size + (count - 1) * gap;
        for (int i = 0; i < count; i++)
        {
            float x = -width / 2 + size / 2 + i * (size + gap);
            var star = HudUi.Box($"Star {i + 1}", parent, Spot.Centre(x, 0, size, size), HudPalette.GoldDark, size * 0.3f);
            HudUi.Box("Shine", star.Object, Spot.Centre(0, size * 0.04f, size * 0.78f, size * 0.78f), HudPalette.Gold, size * 0.24f);
        }
    }

    /// <summary>A paper aeroplane seen from above, for the loading screens.</summary>
    public static void Plane(SceneObject parent, float size, Color color)
    {
        // The size is both the fuselage's length and the wingspan; the nose points up, with the
        // tail at the lower end.
        HudUi.Box("Fuselage", parent, Spot.Centre(0, 0, size * 0.16f, size), color, size * 0.08f);
        HudUi.Box("Wing", parent, Spot.Centre(0, size * 0.08f, size, size * 0.18f), color, size * 0.09f);
        HudUi.Box("Tail", parent, Spot.Centre(0, -size * 0.4f, size * 0.42f, size * 0.12f), color, size * 0.06f);
    }

    /// <summary>
    /// Builds a radial gauge that starts empty, with the track colour behind the fill; the caller
    /// sets FillAmount on the returned image. The radius is half the shorter side, so only a square
    /// spot gives a true circle: 100 by 60 gets a radius of 30.
    /// </summary>
    public static Image Ring(SceneObject parent, Spot spot, float thickness, Color fill, Color track)
    {
        var ring = HudUi.Box("Ring", parent, spot, fill, System.MathF.Min(spot.Size.X, spot.Size.Y) / 2);
        ring.FillMethod = FillMethod.Radial;
        ring.RingThickness = thickness;
        ring.TrackColor = track;
        ring.FillAmount = 0f;
        return ring;
    }
}
