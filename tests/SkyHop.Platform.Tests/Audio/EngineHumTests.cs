/*
 * Drives an EngineHum component through a whole run: start, revs up, invalid revs, stop. The test
 * sets Revs, advances time and reads the pitch from the AudioSource on the same object, which the
 * test itself never adds.
 */
using SkyHop.Platform.Audio;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Audio;

public class EngineHumTests
{
    [Fact]
    public void The_hum_loops_and_glides_towards_the_pitch_of_the_revs()
    {
        EngineHum? hum = null;
        using var t = TestEngine.WithScene(e => hum = e.CreateObject("Engine").AddComponent<EngineHum>());
        var source = hum!.GetComponent<AudioSource>()!;
        hum.StartEngine();
        Assert.True(source.Loop && hum.IsRunning);
        Assert.Same(ClipLibrary.EngineHum, source.Clip);

        hum.Revs = 1f;
        t.Advance(0.1f);
        float early = source.Pitch;
        Assert.InRange(early, hum.IdlePitch + 0.01f, hum.FullPitch - 0.1f); // on its way, not jumped
        t.Advance(3f);
        Assert.Equal(hum.FullPitch, source.Pitch, 2);
        Assert.True(hum.IsRunning); // still going after several lengths of its one-second clip

        // NaN revs must fall back to the idle pitch; a NaN that reached the glide would stay in
        // the pitch.
        hum.Revs = float.NaN;
        t.Advance(3f);
        Assert.Equal(hum.IdlePitch, source.Pitch, 2);
        hum.StopEngine();
        Assert.False(hum.IsRunning);
    }
}
