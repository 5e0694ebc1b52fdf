using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Flight;

/// <summary>
/// One aircraft of the Day scene flown by keys alone, high over the first course at full throttle, settled into level
/// cruise: what its bank, flight path, heading and height do while keys are held and let go.
/// </summary>
public sealed class CruiseFlight : IDisposable
{
    public const float Step = 1f / 60f;

    private readonly DaySceneRun _run;
    private readonly AeroplaneController _model;

    public CruiseFlight(int aircraft, Action<Platform.Storage.PreferenceStore>? prepare = null)
    {
        _run = new DaySceneRun(level: 1, aircraft, prepare: prepare);
        _run.Release();
        _run.Engine.Find("Throttle")!.GetComponent<Scrollbar>()!.Value = 1f;
        var layout = DayScene.Stage.Courses.Get(1)!;
        var along = Platform.Math.Rotation.FromEuler(0f, layout.StartHeading, 0f);
        _run.Place(layout.StartPosition + new Vector3(0f, 250f, 0f), Vector3.Transform(Vector3.UnitZ, along) * 40f, layout.StartHeading);
        _model = _run.Plane.GetComponent<AeroplaneController>()!;
        Fly(8f);
        // A faster aircraft is still gaining speed by then: it is settled once it gains less than 0.2 m/s in a second.
        for (int i = 0; i < 20; i++)
        {
            float before = _run.Body.Velocity.Length();
            Fly(1f);
            if (MathF.Abs(_run.Body.Velocity.Length() - before) < 0.2f) break;
        }
    }

    public ScriptedInputSource Keys => _run.Test.Input;

    public DaySceneRun Run => _run;

    /// <summary>The HUD's canvas.</summary>
    public Canvas Canvas => _run.Hud<Scenes.Hud.FlightPathMarker>().Object.GetComponentInParent<Canvas>()!;

    /// <summary>Bank, degrees, right wing down positive.</summary>
    public float Bank => _model.RollAngle * Platform.Math.Rotation.Rad2Deg;

    /// <summary>Flight-path angle, degrees above the horizon: where the flight-path marker stands.</summary>
    public float Path
    {
        get
        {
            var v = _run.Body.Velocity;
            return MathF.Asin(System.Math.Clamp(v.Y / v.Length(), -1f, 1f)) * Platform.Math.Rotation.Rad2Deg;
        }
    }

    /// <summary>Track over the ground, degrees.</summary>
    public float Track => LevelGeometry.HeadingOf(_run.Body.Velocity);

    public float Height => _run.Plane.Transform.Position.Y;

    public void Fly(float seconds) => Fly(seconds, () => { });

    /// <summary>Flies <paramref name="seconds"/>, calling <paramref name="each"/> after every frame.</summary>
    public void Fly(float seconds, Action each)
    {
        int frames = (int)MathF.Round(seconds / Step);
        for (int i = 0; i < frames; i++)
        {
            _run.Engine.Tick(Step);
            each();
        }
    }

    /// <summary>Flies until <paramref name="done"/> or <paramref name="maxSeconds"/>; the seconds it took, or null.</summary>
    public float? FlyUntil(Func<bool> done, float maxSeconds, Action? each = null)
    {
        for (float t = 0f; t < maxSeconds; t += Step)
        {
            _run.Engine.Tick(Step);
            each?.Invoke();
            if (done()) return t + Step;
        }
        return null;
    }

    /// <summary>Holds a key for <paramref name="seconds"/> and lets it go.</summary>
    public void Tap(Key key, float seconds)
    {
        Keys.Hold(key);
        Fly(seconds);
        Keys.Release(key);
    }

    public void Dispose() => _run.Dispose();
}
