using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Flight;

/// <summary>
/// Engine sound for a flying scene: sits beside the <see cref="EngineHum"/> that the level manager starts and stops,
/// and every frame sets its revs from the flight model of whichever aircraft is switched on. It never starts the
/// sound itself, so a stopped engine stays silent; with no aircraft switched on the revs fall to idle.
/// </summary>
public class AeroplaneAudio : Component
{
    /// <summary>The scene's aircraft; the first one active in the hierarchy is the one heard.</summary>
    public SceneObject[] aircraft = [];

    /// <summary>The hum to drive; the one on the same object when left unset.</summary>
    public EngineHum? hum;

    /// <summary>Share of the revs, 0..1, that comes from airspeed rather than from engine power (a wind-milling prop).</summary>
    public float m_SpeedShare = 0.25f;

    /// <summary>Forward speed, m/s, at which the airspeed share is full.</summary>
    public float m_TopSpeed = 60f;

    private SceneObject? _heard;
    private AeroplaneController? _model;

    protected override void OnStart() => hum ??= GetComponent<EngineHum>();

    protected override void OnFrame()
    {
        if (hum is null) return;
        var model = ActiveModel();
        hum.Revs = model is null ? 0f : Revs(model);
    }

    /// <summary>Engine speed 0..1 from the flight model: mostly engine power, the rest airspeed.</summary>
    public float Revs(AeroplaneController model)
    {
        float power = model.MaxEnginePower > 0f ? model.EnginePower / model.MaxEnginePower : model.Throttle;
        float speed = m_TopSpeed > 0f ? model.ForwardSpeed / m_TopSpeed : 0f;
        float share = Clamp01(m_SpeedShare);
        float revs = Clamp01(power) * (1f - share) + Clamp01(speed) * share;
        return float.IsFinite(revs) ? revs : 0f;
    }

    // The flight model is looked up again only when another aircraft becomes the one heard.
    private AeroplaneController? ActiveModel()
    {
        for (int i = 0; i < aircraft.Length; i++)
        {
            var plane = aircraft[i];
            if (plane is null || !plane.ActiveInHierarchy) continue;
            if (!ReferenceEquals(plane, _heard))
            {
                _heard = plane;
                _model = plane.GetComponent<AeroplaneController>();
            }
            return _model;
        }
        _heard = null;
        _model = null;
        return null;
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : System.Math.Clamp(v, 0f, 1f);
}
