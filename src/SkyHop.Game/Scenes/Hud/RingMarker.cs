using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// Points the way to the next ring (or, with every ring passed, the parking zone): a frame round the ring, sized to it,
/// whenever its middle is in the picture, an arrow at the screen's edge only while it is not, each with the distance
/// in metres. Where the frame stands is handed on, so the rest of the HUD keeps out of its way.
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
    /// <summary>The flight-path marker, which the distance keeps off: the player steers by it.</summary>
    public FlightPathMarker? pathMarker;
    public Text? caption;
    /// <summary>Told where the frame stands each frame, so the rest of the HUD keeps clear of it.</summary>
    public TargetClearance? clearance;

    /// <summary>Canvas units from the screen's edges inside which the target's centre counts as in the picture.</summary>
    public float screenInset = 24f;

    /// <summary>
    /// The frame's side, canvas units: it fits round the ring with <see cref="framePadding"/> to spare, never smaller
    /// than the first figure (a far ring) nor larger than the second (the last moment before the ring is flown through).
    /// </summary>
    public Vector2 frameSides = new(110f, 720f);
    public float framePadding = 1.2f;

    /// <summary>Radius, metres, that the frame fits round on the parking zone.</summary>
    public float parkingRadius = 15f;

    /// <summary>
    /// Canvas units from the screen's left, bottom, right and top edges to the track the arrow runs along: inside the
    /// throttle, the right-hand column of counts, tape and map, the tips under the middle third and the top read-outs.
    /// </summary>
    public Vector4 arrowMargins = new(260f, 420f, 420f, 490f);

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
        var size = canvas.Size;
        if (guide is not { HasTarget: true } || !flying)
        {
            Show(false, false);
            clearance?.Keep(null, size);
            return;
        }
        var target = guide.Target;
        Landing = guide.Landing;
        bool ahead = ToCanvas(view, canvas, screen, target, out var p);
        var centre = size * 0.5f;
        bool inside = ahead && p.X > screenInset && p.X < size.X - screenInset && p.Y > screenInset && p.Y < size.Y - screenInset;
        if (inside) Direction = (p - centre).LengthSquared() > 1e-6f ? Vector2.Normalize(p - centre) : Vector2.UnitY;
        else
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
        if (inside) Frame(view, canvas, screen, target, centre, size);
        else
        {
            // The elements are anchored at the screen's centre.
            if (arrow is not null)
            {
                arrow.AnchoredPosition = Point - centre;
                if (arrowGlyph is not null) arrowGlyph.Content = Arrows[Sector(Direction)];
            }
            if (distanceGroup is not null) distanceGroup.AnchoredPosition = Point + BesideArrow(Direction) - centre;
            clearance?.Keep(null, size);
        }
    }

    /// <summary>The frame's rectangle while it shows, canvas units; what the rest of the HUD keeps clear of.</summary>
    public UiRect FrameRect { get; private set; }

    // The frame fits round the ring as it grows nearer; its caption sits above it (below it at the top of the screen)
    // and the distance beside it on the side with room.
    private void Frame(in ViewProjection view, Canvas canvas, Vector2 screen, Vector3 target, Vector2 centre, Vector2 size)
    {
        float side = frameSides.X;
        var right = Vector3.Transform(Vector3.UnitX, view.Rotation);
        if (ToCanvas(view, canvas, screen, target + right * TargetRadius(), out var edge))
            side = Math.Clamp(2f * Vector2.Distance(edge, Point) * framePadding, frameSides.X, frameSides.Y);
        FrameRect = new UiRect(Point.X - side * 0.5f, Point.Y - side * 0.5f, side, side);
        if (frame is not null)
        {
            frame.SizeDelta = new Vector2(side, side);
            frame.AnchoredPosition = Point - centre;
        }
        if (caption is not null)
        {
            var label = caption.RectTransform;
            bool below = FrameRect.Y + side + CaptionRise + label.SizeDelta.Y > size.Y;
            label.Place(below ? UiAnchor.Bottom : UiAnchor.Top, new Vector2(0f, -CaptionRise - label.SizeDelta.Y), label.SizeDelta);
        }
        if (distanceGroup is not null)
        {
            float half = distanceGroup.SizeDelta.X * 0.5f;
            float beside = side * 0.5f + DistanceGap + half;
            float? steeringAt = pathMarker is { Shown: true } m ? m.Point.X : null;
            bool left = DistanceOnLeft(Point.X, side * 0.5f, beside + half, size.X, steeringAt);
            distanceGroup.AnchoredPosition = Point + new Vector2(left ? -beside : beside, 0f) - centre;
        }
        // The markers are drawn over every card, so only the ring behind the frame needs the cards out of the way.
        clearance?.Keep(FrameRect, size);
    }

    /// <summary>
    /// Whether the distance goes left of the frame centred at <paramref name="frameX"/> (half as wide as
    /// <paramref name="frameHalf"/>), reaching <paramref name="reach"/> to its outer edge: left while the flight-path
    /// marker is out past the frame's right side (a turn toward the ring puts it there), else on the right, and
    /// wherever there is room on a screen <paramref name="width"/> wide. A marker inside the frame is never under it.
    /// </summary>
    public static bool DistanceOnLeft(float frameX, float frameHalf, float reach, float width, float? markerX)
    {
        bool roomLeft = frameX - reach >= 0f, roomRight = frameX + reach <= width;
        bool wantLeft = markerX > frameX + frameHalf;
        return wantLeft ? roomLeft || !roomRight : !roomRight && roomLeft;
    }

    private float TargetRadius() =>
        guide?.NextRing is { } ring ? ring.Transform.LocalScale.X * Art.CheckpointRingArt.Radius : parkingRadius;

    // Canvas units between the frame and its caption, and between the frame and the distance.
    private const float CaptionRise = 12f;
    private const float DistanceGap = 24f;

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
