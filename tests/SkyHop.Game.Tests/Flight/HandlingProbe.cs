/*
 * Measures how each aircraft handles and writes the figures to the test output; it asserts none of
 * them, so their size cannot fail it. One full-throttle flight passes through a held right turn,
 * its release and two pitch taps. Each stage starts from the state the stage before left behind,
 * so their order matters.
 */
using System.Numerics;
using SkyHop.Game.Courses;
using SkyHop.Game.Flight;
using SkyHop.Game.Scenes.Flying;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;
using Xunit.Abstractions;

namespace SkyHop.Game.Tests.Flight;

[Collection(ClassWideAdState.Name)]
public class HandlingProbe(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Probe(int aircraft)
    {
        using var run = new DaySceneRun(1, aircraft);
        run.Release();
        run.Engine.Find("Throttle")!.GetComponent<Scrollbar>()!.Value = 1f;
        var layout = DayScene.Stage.Courses.Get(1)!;
        var start = layout.StartPosition + new Vector3(0, 250, 0);
        float heading = layout.StartHeading;
        var dir = Platform.Math.Rotation.FromEuler(0, heading, 0);
        run.Place(start, Vector3.Transform(Vector3.UnitZ, dir) * 40f, heading);
        var model = run.Plane.GetComponent<AeroplaneController>()!;
        float Bank() => model.RollAngle * 57.2958f;
        float Path() { var v = run.Body.Velocity; return MathF.Asin(v.Y / v.Length()) * 57.2958f; }
        float Hdg() => LevelGeometry.HeadingOf(run.Body.Velocity);
        float Y() => run.Plane.Transform.Position.Y;
        var keys = run.Test.Input;
        // Rounds instead of truncating, so a product just under a whole number does not lose a
        // tick; 0.2 s gives 12 ticks.
        void Adv(float s) { for (int i = 0; i < (int)MathF.Round(s * 60); i++) run.Engine.Tick(1f / 60f); }
        Adv(8f);
        // turn
        float h0 = Hdg(), y0 = Y(), ymin = y0, ymax = y0, tt = 0;
        keys.Hold(Key.Right);
        // Gives up after 15 s, so a time of about 15 in the output can mean that 90° was not
        // reached.
        while (MathF.Abs(Platform.Math.Angles.DeltaAngle(h0, Hdg())) < 90f && tt < 15f) { Adv(1f / 60f); tt += 1f / 60f; ymin = MathF.Min(ymin, Y()); ymax = MathF.Max(ymax, Y()); }
        float bankHeld = Bank();
        // release
        keys.Release(Key.Right);
        // Right bank is positive, so the lowest bank seen is the roll past level; settled stays -1
        // if the bank does not come within 3° in 4 s.
        float tr = 0, over = 0, settled = -1;
        while (tr < 4f) { Adv(1f / 60f); tr += 1f / 60f; over = MathF.Min(over, Bank()); if (settled < 0 && MathF.Abs(Bank()) < 3f) settled = tr; }
        // tap
        Adv(3f);
        float p0 = Path();
        keys.Hold(Key.Down); Adv(0.2f); keys.Release(Key.Down);
        Adv(1f);
        float p1 = Path(), drift = 0;
        // Compared with the path one second after the tap, so the tap's own step is not counted as
        // drift.
        for (int i = 0; i < 180; i++) { Adv(1f / 60f); drift = MathF.Max(drift, MathF.Abs(Path() - p1)); }
        float p2 = Path();
        keys.Hold(Key.Down); Adv(0.2f); keys.Release(Key.Down);
        Adv(1f);
        float p3 = Path();
        output.WriteLine($"aircraft {aircraft}: turn90 {tt:F2} s height {ymin - y0:F1}..{ymax - y0:F1} bank {bankHeld:F1} speed {run.Body.Velocity.Length():F1}; release to 3deg {settled:F2} s overshoot {over:F1}; tap step {p1 - p0:F2} then {p3 - p2:F2}, drift {drift:F2}");
    }
}
