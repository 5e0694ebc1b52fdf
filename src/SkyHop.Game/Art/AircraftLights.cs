using System.Numerics;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Art;

/// <summary>
/// An aircraft's lights for flying in poor light: red on the left wingtip, green on the right, white at the tail,
/// glowing through the dark and the fog, and a white anti-collision strobe on both wingtips and the top of the fin
/// that double-flashes on game time. Placed at the extremes of the model's own meshes, so they ride with every bank
/// and pitch; three meshes (lamps, their glow, the strobe), so three draws.
/// </summary>
public static class AircraftLights
{
    public const string ObjectName = "AircraftLights";
    public const string PositionLightsName = "PositionLights";
    public const string GlowName = "Glow";
    public const string StrobeName = "Strobe";

    /// <summary>Seconds from one double flash of the strobe to the next, the gap between its two flashes, and how long each lasts.</summary>
    public const float StrobePeriod = 1.3f;
    public const float StrobeSpacing = 0.2f;
    public const float StrobeOnSeconds = 0.07f;

    /// <summary>
    /// Share of the paint's colour shown as if lit by the aircraft's own lights, 0..1: enough to pick the aircraft out
    /// against dark ground and cloud, little enough that it keeps its shading.
    /// </summary>
    public const float PaintGlow = 0.45f;

    /// <summary>Builds the lights under the model's root; the model must have its "Wings", "Fuselage" and "Tail" parts.</summary>
    public static SceneObject Build(Engine engine, AircraftArt art)
    {
        foreach (var part in art.Root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (part.SharedMaterial is { } paint) paint.SelfLit = PaintGlow;
        var points = LightPoints.Of(art.Root);
        // Big enough to read as a point of light from the chase view, on the small aircraft and the large one.
        float radius = System.Math.Clamp(art.Span * 0.022f, 0.18f, 0.4f);
        var lamp = Meshes.Sphere(radius, 6, 8);
        var group = ArtObjects.Group(engine, ObjectName, art.Root, Vector3.Zero);

        var left = points.LeftTip + new Vector3(-radius * 0.6f, 0f, 0f);
        var right = points.RightTip + new Vector3(radius * 0.6f, 0f, 0f);
        var position = new MeshBuilder();
        position.Add(lamp, Palette.NavRed, left);
        position.Add(lamp, Palette.NavGreen, right);
        // The tail lamp is smaller: the chase view looks straight at it, and it should not outshine the wingtips.
        position.Add(lamp, Palette.NavWhite, points.Tail + new Vector3(0f, 0f, -radius * 0.4f), null, new Vector3(0.6f));
        ArtObjects.Part(engine, PositionLightsName, group, position.Build(), new Material("Position lights", Color.White, emissive: true), Vector3.Zero);

        LampGlow.Build(engine, group, GlowName, [(left, Palette.NavRed), (right, Palette.NavGreen)], radius, 0.16f);

        // A flash swallows the wingtip lamp for a moment; between flashes the strobe is clear, so it hides nothing.
        var strobe = new MeshBuilder();
        strobe.Add(lamp, Color.White, left, null, new Vector3(1.35f));
        strobe.Add(lamp, Color.White, right, null, new Vector3(1.35f));
        strobe.Add(lamp, Color.White, points.FinTop + new Vector3(0f, radius * 0.6f, 0f));
        var flash = new Material("Strobe", Palette.StrobeOff, emissive: true);
        var strobeObject = ArtObjects.Part(engine, StrobeName, group, strobe.Build(), flash, Vector3.Zero);
        strobeObject.AddComponent<BeaconBlink>(k =>
        {
            k.material = flash;
            k.onColor = Palette.StrobeFlash;
            k.offColor = Palette.StrobeOff;
            k.Period = StrobePeriod;
            k.OnSeconds = StrobeOnSeconds;
            k.Flashes = 2;
            k.FlashSpacing = StrobeSpacing;
        });
        return group;
    }
}
