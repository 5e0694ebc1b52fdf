using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;

namespace SkyHop.Game.Art;

/// <summary>
/// Turns a windsock's sock downwind and lifts it with the wind's strength: hanging at <see cref="calmDroop"/> in a
/// breath of air, straight out from <see cref="fullSpeed"/> on, swinging with the gusts. In a calm level it is left as
/// built.
/// </summary>
public sealed class WindsockSwing : Component
{
    public Wind? wind;
    /// <summary>The sock, pivoting at the top of the pole, its open end along its own +Z.</summary>
    public Transform? sock;

    /// <summary>Degrees below level the sock hangs in still air.</summary>
    public float calmDroop = 70f;

    /// <summary>Wind, m/s, that fills the sock straight out (fifteen knots).</summary>
    public float fullSpeed = 7.7f;

    /// <summary>How quickly the sock follows the air, per second.</summary>
    public float follow = 3f;

    private float _heading = float.NaN;
    private float _droop;

    protected override void OnFrame()
    {
        if (sock is null || wind is not { Blowing: true }) return;
        var air = wind.Current;
        float speed = air.Length();
        float heading = LevelGeometry.HeadingOf(air);
        float droop = calmDroop * (1f - System.Math.Clamp(speed / fullSpeed, 0f, 1f));
        if (float.IsNaN(_heading)) (_heading, _droop) = (heading, droop);
        float k = System.Math.Clamp(follow * Engine.Time.DeltaTime, 0f, 1f);
        _heading += Angles.DeltaAngle(_heading, heading) * k;
        _droop += (droop - _droop) * k;
        sock.Rotation = Rotation.FromEuler(_droop, _heading, 0f);
    }
}
