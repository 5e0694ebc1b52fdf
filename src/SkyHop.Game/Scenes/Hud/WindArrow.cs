using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The HUD's wind arrow: on a dial whose top is the aircraft's nose, an arrow the way the air moves (a crosswind
/// from the left points right, a headwind down at the pilot), and the wind's speed in km/h, gusts and all. Drawn
/// from dots, since the interface draws no turned shapes: the shaft's from tail to tip, then the two barbs'.
/// </summary>
public sealed class WindArrow : Component
{
    public Wind? wind;
    /// <summary>The shaft's dots, tail first; each is placed by its middle.</summary>
    public readonly List<RectTransform> shaft = new();
    /// <summary>The barbs' dots, the left barb's then the right's, each from the tip back.</summary>
    public readonly List<RectTransform> barbs = new();
    public Text? speed;

    /// <summary>Canvas units from the dial's middle to the arrow's tip (and to its tail).</summary>
    public float reach = 34f;

    /// <summary>Canvas units each barb reaches back from the tip, and its angle off the shaft, degrees.</summary>
    public float barbLength = 20f;
    public float barbAngle = 35f;

    /// <summary>Degrees from the nose to the way the air moves, + to the right; 0 while calm.</summary>
    public float Bearing { get; private set; }

    private readonly FlownAircraft _aircraft = new();
    private int _shownSpeed = -1;

    protected override void OnFrame()
    {
        if (wind is not { Blowing: true } || !_aircraft.Find(Engine)) return;
        var air = wind.Current;
        float heading = LevelGeometry.HeadingOf(_aircraft.Plane!.Transform.Forward);
        Bearing = Angles.DeltaAngle(heading, LevelGeometry.HeadingOf(air));
        var way = OnDial(Bearing);
        for (int i = 0; i < shaft.Count; i++)
        {
            float t = shaft.Count == 1 ? 0f : -1f + 2f * i / (shaft.Count - 1);
            shaft[i].AnchoredPosition = way * (reach * t);
        }
        int perBarb = barbs.Count / 2;
        for (int side = 0; side < 2 && perBarb > 0; side++)
        {
            var back = -OnDial(Bearing + (side == 0 ? -barbAngle : barbAngle));
            for (int i = 0; i < perBarb; i++)
                barbs[side * perBarb + i].AnchoredPosition = way * reach + back * (barbLength * (i + 1) / perBarb);
        }
        int kmh = (int)MathF.Round(air.Length() * 3.6f);
        if (speed is null || kmh == _shownSpeed) return;
        _shownSpeed = kmh;
        speed.Content = NumberTexts.Of(kmh);
    }

    // A bearing as a direction on the dial: 0 up, 90 to the right (canvas Y up).
    private static Vector2 OnDial(float degrees)
    {
        float r = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Sin(r), MathF.Cos(r));
    }
}
