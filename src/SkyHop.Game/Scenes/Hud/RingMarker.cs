using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Points the way to the next ring (or, with every ring passed, the parking zone): a frame on the ring while it is in
/// the picture, an arrow at the screen's edge while it is not, each with the distance in metres.
/// </summary>
public sealed class RingMarker : ScreenOverlay
{
    public CourseGuide? guide;
    /// <summary>The frame drawn on the target; its pivot is its centre.</summary>
    public RectTransform? frame;
    /// <summary>The arrow at the edge; its label shows the direction.</summary>
    public RectTransform? arrow;
    public Text? arrowGlyph;
    /// <summary>The distance read-out, moved along with whichever of the two shows.</summary>
    public RectTransform? distanceGroup;
    public Text? distanceText;
    public Text? caption;
    /// <summary>
    /// Canvas units from the screen's left, bottom, right and top edges to the box the frame shows in: clear of the
    /// throttle, the bottom cards and the top row of read-outs.
    /// </summary>
    public Vector4 edgeMargins = new(260f, 250f, 240f, 300f);

    /// <summary>The same for the track the arrow runs along: its top keeps below the warning banner.</summary>
    public Vector4 arrowMargins = new(260f, 250f, 240f, 420f);

    /// <summary>True while the target is in the picture and the frame is shown on it.</summary>
    public bool OnScreen { get; private set; }

    /// <summary>True while the marker shows anything.</summary>
    public bool Shown { get; private set; }

    /// <summary>Where the frame or the arrow stands, canvas units from the bottom-left corner.</summary>
    public Vector2 Point { get; private set; }

    /// <summary>The way from the screen's centre to the target, as the arrow points; unit length.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>The distance shown, metres.</summary>
    public int Distance { get; private set; }

    /// <summary>True when the marker leads to the parking zone.</summary>
    public bool Landing { get; private set; }

    /// <summary>Distances are shown in steps of this many metres, so the figure does not flicker.</summary>
    public const int DistanceStep = 10;

    private static readonly string[] Arrows = ["→", "↗", "↑", "↖", "←", "↙", "↓", "↘"];
    private static readonly string[] RingCaptions = Enumerable.Range(1, 40).Select(n => "RING " + n).ToArray();
    public const string LandCaption = "LAND HERE";

    private readonly FlownAircraft _aircraft = new();

    protected override void Place(in ViewProjection view, Canvas canvas, Vector2 screen)
    {
        bool flying = _aircraft.Find(Engine);
        if (guide is not { HasTarget: true } || !flying)
        {
            Show(false, false);
            return;
        }
        var target = guide.Target;
        Landing = guide.Landing;
        bool ahead = ToCanvas(view, canvas, screen, target, out var p);
        var size = canvas.Size;
        var centre = size * 0.5f;
        var min = new Vector2(edgeMargins.X, edgeMargins.Y);
        var max = size - new Vector2(edgeMargins.Z, edgeMargins.W);
        var middle = (min + max) * 0.5f;
        bool inside = ahead && p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;
        var d = p - middle;
        Direction = d.LengthSquared() > 1e-6f ? Vector2.Normalize(d) : Vector2.UnitY;
        if (!inside)
        {
            var trackMin = new Vector2(arrowMargins.X, arrowMargins.Y);
            var trackMax = size - new Vector2(arrowMargins.Z, arrowMargins.W);
            var trackMiddle = (trackMin + trackMax) * 0.5f;
            var away = p - trackMiddle;
            Direction = away.LengthSquared() > 1e-6f ? Vector2.Normalize(away) : Vector2.UnitY;
            p = EdgePoint(trackMiddle, Direction, (trackMax - trackMin) * 0.5f);
        }
        Point = p;
        OnScreen = inside;
        Show(inside, !inside);

        float metres = Vector3.Distance(_aircraft.Plane!.Transform.Position, target);
        int shown = (int)MathF.Round(metres / DistanceStep) * DistanceStep;
        if (shown != Distance && distanceText is not null) distanceText.Content = NumberTexts.Of(shown);
        Distance = shown;
        if (caption is not null) caption.Content = Landing ? LandCaption : CaptionOf(guide.NextIndex);
        // The elements are anchored at the screen's centre.
        if (inside && frame is not null) frame.AnchoredPosition = Point - centre;
        if (!inside && arrow is not null)
        {
            arrow.AnchoredPosition = Point - centre;
            if (arrowGlyph is not null) arrowGlyph.Content = Arrows[Sector(Direction)];
        }
        // The distance sits beside the frame, clear of the ring and the flight-path marker, or on the screen side of the arrow.
        if (distanceGroup is not null) distanceGroup.AnchoredPosition = (inside ? Point + new Vector2(190f, 0f) : Point + BesideArrow(Direction)) - centre;
    }

    // On the left or right edge the distance sits on the screen side of the arrow; on the top or bottom edge beside it,
    // where it keeps clear of the aircraft in the middle of the picture.
    private static Vector2 BesideArrow(Vector2 dir) =>
        MathF.Abs(dir.X) >= MathF.Abs(dir.Y) ? new Vector2(-MathF.Sign(dir.X) * 180f, 0f) : new Vector2(180f, 0f);

    private void Show(bool onTarget, bool atEdge)
    {
        Shown = onTarget || atEdge;
        if (!Shown) OnScreen = false;
        frame?.Object.SetActive(onTarget);
        arrow?.Object.SetActive(atEdge);
        distanceGroup?.Object.SetActive(Shown);
    }

    private static string CaptionOf(int index) => index >= 0 && index < RingCaptions.Length ? RingCaptions[index] : "RING";

    /// <summary>Where a ray from the centre along <paramref name="dir"/> leaves the box of half-size <paramref name="half"/>.</summary>
    public static Vector2 EdgePoint(Vector2 centre, Vector2 dir, Vector2 half)
    {
        float sx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float sy = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return centre + dir * MathF.Min(sx, sy);
    }

    /// <summary>Which of the eight arrows points along <paramref name="dir"/>: 0 right, counting anticlockwise.</summary>
    public static int Sector(Vector2 dir)
    {
        float angle = MathF.Atan2(dir.Y, dir.X);
        int s = (int)MathF.Round(angle / (MathF.PI / 4f));
        return ((s % 8) + 8) % 8;
    }
}
