using System.Numerics;
using SkyHop.Game.Art;

namespace SkyHop.Game.Courses;

/// <summary>
/// The height of a level's ground at any point of its frame: noise hills, carved down along the route so the
/// course always has air below it (in a wide valley, or on a level's gorge legs a narrow one with steep walls),
/// flattened on the runways and faded to 0 at the edge of the level's square.
/// </summary>
public sealed class LevelTerrainShape
{
    /// <summary>Half-width, metres, of the carved channel along the route, measured on the ground, unless the level's terrain says otherwise.</summary>
    public const float ChannelHalfWidth = 110f;

    /// <summary>How steeply the channel's sides rise beyond its half-width, metres up per metre out.</summary>
    public const float ChannelWallSlope = 0.55f;

    /// <summary>Clear ground, metres, kept around each runway before the hills may start.</summary>
    public const float RunwayMargin = 90f;

    /// <summary>Height, metres, of the ground under and beside a runway: a little below its surface, so only the runway is touched.</summary>
    public const float RunwayBed = -0.8f;

    /// <summary>Width, metres, of the band beside a runway that is sunk to <see cref="RunwayBed"/>.</summary>
    public const float RunwayBedMargin = 25f;

    /// <summary>Width, metres, of the band at the edge of the square in which hills fade down to 0.</summary>
    public const float EdgeFade = 180f;

    private readonly LevelLayout _layout;
    private readonly ValueNoise _noise;
    private readonly Vector3[] _route;
    // Per segment of the route: how far either side of its line the channel's floor reaches, and how steeply its walls rise.
    private readonly float[] _halfWidth;
    private readonly float[] _wallSlope;

    public LevelTerrainShape(LevelLayout layout)
    {
        _layout = layout;
        _noise = new ValueNoise(layout.Terrain.Seed);
        _route = [.. layout.RoutePoints()];
        _halfWidth = [.. Enumerable.Repeat(layout.Terrain.ChannelHalfWidth, _route.Length - 1)];
        _wallSlope = [.. Enumerable.Repeat(layout.Terrain.WallSlope, _route.Length - 1)];
        if (layout.Terrain.Gorge is not { } gorge) return;
        foreach (int i in GorgeSegments(layout))
            (_halfWidth[i], _wallSlope[i]) = (gorge.HalfWidth, gorge.WallSlope);
    }

    /// <summary>
    /// The segments of <see cref="LevelLayout.RoutePoints"/> (segment i runs from point i to point i + 1) that the
    /// level's gorge plan narrows: from ring to ring and the final approach, each led into by a gentle enough turn.
    /// </summary>
    public static IEnumerable<int> GorgeSegments(LevelLayout layout)
    {
        if (layout.Terrain.Gorge is not { } gorge) yield break;
        var route = layout.RoutePoints();
        // Point 2 is the first ring; the last segment runs along the landing strip.
        for (int i = 2; i < route.Count - 2; i++)
        {
            float turn = MathF.Abs(Platform.Math.Angles.DeltaAngle(
                LevelGeometry.HeadingOf(route[i] - route[i - 1]), LevelGeometry.HeadingOf(route[i + 1] - route[i])));
            if (turn <= gorge.MostTurn + 0.5f) yield return i;
        }
    }

    /// <summary>Metres the beach drops per metre out to sea.</summary>
    public const float BeachSlope = 0.06f;

    /// <summary>Part of the tallest hill by which the hills sink out at sea on a level of islands.</summary>
    public const float IslandSink = 0.5f;

    /// <summary>Metres a lake's shore drops per metre out on the water, and rises per metre ashore.</summary>
    public const float LakeShoreSlope = 0.12f;

    /// <summary>Depth, metres, of the sea floor below the waterline.</summary>
    public const float SeaDepth = 12f;

    /// <summary>Ground height, metres, at a point (x, z) of the level frame; below 0 only in the beds of the runways and under the sea.</summary>
    public float HeightAt(float x, float z)
    {
        var t = _layout.Terrain;
        float h = Relief(t, x, z) * EdgeFactor(x, z);
        var p = new Vector3(x, 0f, z);
        float floor = RunwayBed;
        if (t.Coast is { } coast)
        {
            float offshore = coast.Offshore(p);
            // Out at sea, island hills keep their shape but sink by half the tallest hill, so only the high ones break the water.
            float beach = -offshore * BeachSlope;
            h = MathF.Min(h, t.Islands ? MathF.Max(beach, h - t.HillHeight * IslandSink) : beach);
            if (offshore > 0f) floor = -SeaDepth;
        }
        if (t.Lake is { } lake)
        {
            float inshore = lake.Inshore(p);
            h = MathF.Min(h, -inshore * LakeShoreSlope);
            if (inshore > 0f) floor = MathF.Min(floor, -SeaDepth);
        }
        for (int i = 1; i < _route.Length; i++)
        {
            float d = LevelGeometry.GroundDistanceToSegment(p, _route[i - 1], _route[i], out float routeHeight);
            float ceiling = routeHeight - t.RouteClearance + MathF.Max(0f, d - _halfWidth[i - 1]) * _wallSlope[i - 1];
            h = MathF.Min(h, ceiling);
        }
        h = MathF.Min(h, RunwayCeiling(p, _layout.Departure));
        h = MathF.Min(h, RunwayCeiling(p, _layout.Parking.Strip));
        return MathF.Max(floor, h);
    }

    /// <summary>The untouched relief of the plan's style, before the route, the runways and the coast shape it.</summary>
    private float Relief(TerrainPlan t, float x, float z)
    {
        switch (t.Style)
        {
            case TerrainStyle.Ridges:
            {
                // Stretched three times along the ridge line; a ridge runs where the noise crosses its middle.
                var along = LevelGeometry.HeadingVector(t.RidgeHeading);
                float u = x * along.X + z * along.Z, v = x * along.Z - z * along.X;
                float crest = 1f - MathF.Abs(2f * _noise.At(u / (t.HillWidth * 3f), v / t.HillWidth) - 1f);
                float detail = _noise.Fractal(x / (t.HillWidth * 0.5f), z / (t.HillWidth * 0.5f), 3) - 0.5f;
                return MathF.Max(0f, Smooth(0.3f, 1f, crest) * t.HillHeight + detail * 0.3f * t.HillHeight);
            }
            case TerrainStyle.Plateau:
            {
                float n = _noise.Fractal(x / t.HillWidth, z / t.HillWidth, 3);
                float detail = _noise.Fractal(x / (t.HillWidth * 0.4f), z / (t.HillWidth * 0.4f), 2) - 0.5f;
                return MathF.Max(0f, Smooth(0.4f, 0.47f, n) * t.HillHeight + detail * 0.25f * t.HillHeight);
            }
            case TerrainStyle.Tableland:
            {
                float n = _noise.Fractal(x / t.HillWidth, z / t.HillWidth, 3);
                float detail = _noise.Fractal(x / (t.HillWidth * 0.4f), z / (t.HillWidth * 0.4f), 2) - 0.5f;
                // Only the lowest part of the noise opens into lowland; the rest is high ground, rolling a little.
                return MathF.Max(0f, Smooth(0.28f, 0.36f, n) * t.HillHeight * (0.85f + 0.4f * detail));
            }
            default:
            {
                float n = _noise.Fractal(x / t.HillWidth, z / t.HillWidth, 4);
                // Below the middle of the noise is open lowland; above it the hills rise.
                return MathF.Max(0f, n - 0.42f) / 0.58f * t.HillHeight * 1.6f;
            }
        }
    }

    private static float Smooth(float a, float b, float x)
    {
        float s = System.Math.Clamp((x - a) / (b - a), 0f, 1f);
        return s * s * (3f - 2f * s);
    }

    private static float RunwayCeiling(Vector3 p, RunwayPlan runway)
    {
        var dir = runway.Direction;
        var side = new Vector3(dir.Z, 0f, -dir.X);
        var rel = p - runway.Threshold;
        float along = Vector3.Dot(rel, dir), across = MathF.Abs(Vector3.Dot(rel, side));
        float outAlong = MathF.Max(0f, MathF.Max(-along, along - runway.Length));
        float outAcross = MathF.Max(0f, across - runway.Width / 2f);
        float outside = MathF.Sqrt(outAlong * outAlong + outAcross * outAcross);
        if (outside <= RunwayBedMargin) return RunwayBed;
        return MathF.Max(0f, outside - RunwayMargin) * 0.4f;
    }

    private static float EdgeFactor(float x, float z)
    {
        float half = LevelLayout.TerrainSize / 2f;
        float inside = MathF.Min(half - MathF.Abs(x), half - MathF.Abs(z));
        float t = System.Math.Clamp(inside / EdgeFade, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
