using System.Numerics;
using SkyHop.Game.Flight;
using SkyHop.Game.Level;
using SkyHop.Platform.Core;
using SkyHop.Platform.Math;
using SkyHop.Platform.Physics;

namespace SkyHop.Game.Records;

/// <summary>
/// Takes the landing's figures on the aircraft: once every ring is behind, the first touch of a runway, or else the
/// moment the flight is completed (the entry into the parking zone), with the sink and bank of the step before (the
/// contact has already changed the velocity when it is reported) and the horizontal distance from the zone's centre.
/// </summary>
public sealed class TouchdownWatch : Component
{
    /// <summary>Knows when every ring is passed; found in the scene at start when not set.</summary>
    public CourseGuide? guide;

    private Rigidbody? _body;
    private AeroplaneController? _model;
    private float _sink, _bank;

    /// <summary>The graded landing, once there was one.</summary>
    public LandingGrade Grade { get; private set; }

    /// <summary>Sink (m/s), bank (degrees) and distance from the zone's centre (metres) of the touchdown.</summary>
    public (float Sink, float Bank, float Distance) Figures { get; private set; }

    protected override void OnStart()
    {
        _body = GetComponent<Rigidbody>();
        _model = GetComponent<AeroplaneController>();
        guide ??= Engine.FindComponents<CourseGuide>(includeInactive: true).FirstOrDefault();
    }

    protected override void OnPhysicsStep()
    {
        if (_body is null || _model is null) return;
        _sink = -_body.Velocity.Y;
        _bank = MathF.Abs(_model.RollAngle) * Rotation.Rad2Deg;
    }

    protected override void OnCollisionBegan(SceneObject other)
    {
        if (other.Tag != Tags.Terrain) TakeFigures();
    }

    /// <summary>The flight was completed: the grade of its touchdown, taken now when the wheels never met a runway.</summary>
    public LandingGrade Conclude()
    {
        if (Grade == LandingGrade.None) TakeFigures(evenBeforeLastRing: true);
        return Grade;
    }

    private void TakeFigures(bool evenBeforeLastRing = false)
    {
        if (Grade != LandingGrade.None || !(evenBeforeLastRing || guide is { Landing: true })) return;
        var zone = Engine.FindWithTag(Tags.Parking);
        if (zone is null) return;
        var offset = Transform.Position - zone.Transform.Position;
        float distance = new Vector2(offset.X, offset.Z).Length();
        Figures = (_sink, _bank, distance);
        Grade = LandingScore.Grade(_sink, _bank, distance);
    }
}
