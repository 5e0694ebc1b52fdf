using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// A small map of the course turned with the aircraft (its nose is always up): the aircraft in the middle, the rings
/// numbered in their order (the next one gold, those flown dimmed), the parking zone, the course's edge as a dotted
/// line and north. The next target and north stay pinned to the map's border while they are beyond it.
/// </summary>
public sealed class CourseMap : Component
{
    /// <summary>Metres of the world per canvas unit of the map.</summary>
    public float metresPerUnit = 8f;
    /// <summary>Metres between the dots of the course's edge.</summary>
    public float edgeDotSpacing = 250f;
    /// <summary>Canvas units kept free inside the map's border.</summary>
    public float border = 14f;

    public CourseGuide? guide;
    /// <summary>The map's face; the marks are placed from its middle.</summary>
    public RectTransform? face;
    /// <summary>One mark per ring, in course order, each with its number as its first label.</summary>
    public readonly List<Image> rings = new();
    public Image? parking;
    public Text? north;
    /// <summary>The dots of the course's edge; as many as the level's edge needs are used.</summary>
    public readonly List<RectTransform> edgeDots = new();

    /// <summary>Canvas units from the map's middle to the last place a mark may stand, across and up.</summary>
    public Vector2 Reach => face is null ? Vector2.Zero : face.SizeDelta * 0.5f - new Vector2(border, border);

    private readonly FlownAircraft _aircraft = new();
    private readonly List<Vector3> _edge = new();
    private bool _edgeGathered;
    private Vector3 _position;
    private Vector2 _forward = Vector2.UnitY;

    protected override void OnFrame()
    {
        if (face is null || guide is null || !_aircraft.Find(Engine)) return;
        var plane = _aircraft.Plane!.Transform;
        _position = plane.Position;
        var f = new Vector2(plane.Forward.X, plane.Forward.Z);
        if (f.LengthSquared() > 1e-6f) _forward = Vector2.Normalize(f);
        if (!_edgeGathered && guide.Total > 0) GatherEdge();
        var half = Reach;
        PlaceRings(half);
        PlaceParking(half);
        PlaceEdge(half);
        if (north is not null) Pin(north.RectTransform, ToMap(_position + Vector3.UnitZ * 1e5f), half, clamp: true);
    }

    private void PlaceRings(Vector2 half)
    {
        for (int i = 0; i < rings.Count; i++)
        {
            var mark = rings[i];
            bool inCourse = i < guide!.Total;
            mark.Object.SetActive(inCourse);
            if (!inCourse) continue;
            bool next = i == guide.NextIndex;
            bool passed = guide.RingPassed(i);
            mark.Color = next ? HudPalette.Gold : passed ? HudPalette.MutedText.WithAlpha(0.45f) : HudPalette.Text;
            Pin(mark.RectTransform, ToMap(guide.RingPosition(i)), half, clamp: next);
        }
    }

    private void PlaceParking(Vector2 half)
    {
        if (parking is null) return;
        var zone = guide!.ParkingPosition;
        parking.Object.SetActive(zone is not null);
        if (zone is { } z) Pin(parking.RectTransform, ToMap(z), half, clamp: guide.Landing);
    }

    private void PlaceEdge(Vector2 half)
    {
        for (int i = 0; i < edgeDots.Count; i++)
        {
            bool used = i < _edge.Count;
            if (!used) { edgeDots[i].Object.SetActive(false); continue; }
            Pin(edgeDots[i], ToMap(_edge[i]), half, clamp: false);
        }
    }

    // A mark beyond the border is hidden, or, for what the player is flying to, held on the border in its direction.
    private static void Pin(RectTransform mark, Vector2 p, Vector2 half, bool clamp)
    {
        float over = MathF.Max(MathF.Abs(p.X) / half.X, MathF.Abs(p.Y) / half.Y);
        bool inside = over <= 1f;
        mark.Object.SetActive(inside || clamp);
        if (!inside && clamp) p /= over;
        mark.AnchoredPosition = p;
    }

    // Nose up: the aircraft's forward is the map's up, its right the map's right.
    private Vector2 ToMap(Vector3 world)
    {
        var d = new Vector2(world.X - _position.X, world.Z - _position.Z);
        var right = new Vector2(_forward.Y, -_forward.X);
        return new Vector2(Vector2.Dot(d, right), Vector2.Dot(d, _forward)) / metresPerUnit;
    }

    // The edge is the course's walls: each stands on the middle of a side, as long as its collider.
    private void GatherEdge()
    {
        _edgeGathered = true;
        foreach (var wall in Engine.FindAllWithTag(Tags.Wall))
        {
            if (wall.GetComponent<Platform.Physics.BoxCollider>() is not { } box) continue;
            var along = wall.Transform.Right with { Y = 0f };
            if (along.LengthSquared() < 1e-6f) continue;
            along = Vector3.Normalize(along);
            int dots = (int)(box.Size.X / edgeDotSpacing);
            for (int k = 0; k <= dots && _edge.Count < edgeDots.Count; k++)
                _edge.Add(wall.Transform.Position + along * (k * edgeDotSpacing - box.Size.X * 0.5f));
        }
    }
}
