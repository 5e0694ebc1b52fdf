/*
 * Checks the audio system as a whole: falling back to silence, feeding a device backend, limiting
 * the mix and playing one-shots. UseBackend tries to open a backend and returns whether that
 * worked; once accepted, the backend is pumped as the engine ticks and renders the mixer's output
 * itself. The tests use FakeDevice in place of real hardware and count a fixed log line to see
 * that silence is reported once.
 */
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Audio;

public class AudioSystemTests
{
    /// <summary>A device backend that can refuse to open and records what it was fed.</summary>
    private sealed class FakeDevice(bool opens) : IAudioBackend
    {
        public readonly List<short> Fed = new();
        public bool Disposed;

        public string Name => "fake";

        public bool Open(Log log) => opens;

        /// <summary>
        /// Renders 64 samples per pump whatever time has passed, which is enough for tests that
        /// look only at the latest sample.
        /// </summary>
        void IAudioBackend.Pump(AudioMixer mixer, float realSeconds)
        {
            var buffer = new short[64];
            mixer.Render(buffer);
            Fed.AddRange(buffer);
        }

        public void Dispose() => Disposed = true;
    }

    [Fact]
    public void Running_silent_is_said_once_however_long_the_game_runs()
    {
        using var t = TestEngine.WithScene(_ => { });
        t.Advance(2f);
        // The count is taken after 2 s of frames, so a line written on each frame would show up as
        // more than one.
        Assert.Equal(1, t.Engine.Log.Count(AudioSystem.SilentLine));
        Assert.True(t.Engine.Audio.IsSilent);
    }

    [Fact]
    public void A_device_that_fails_to_open_leaves_the_game_silent_with_the_same_single_line()
    {
        using var t = TestEngine.WithScene(_ => { });
        var device = new FakeDevice(opens: false);
        Assert.False(t.Engine.Audio.UseBackend(device));
        t.Advance(1f);
        // A backend that was refused is still disposed by the audio system, so the caller need not
        // clean it up.
        Assert.True(device.Disposed);
        Assert.Equal(1, t.Engine.Log.Count(AudioSystem.SilentLine));
        Assert.Equal("silent", t.Engine.Audio.BackendName);
    }

    [Fact]
    public void A_working_device_gets_the_mix_scaled_by_the_master_volume()
    {
        // A constant signal makes each sample of the mix equal, so the expected level does not
        // depend on which sample is read.
        var clip = new AudioClip("dc", AudioMixer.OutputRate, Enumerable.Repeat(0.5f, 10_000).ToArray());
        var device = new FakeDevice(opens: true);
        var t = new TestEngine(new SceneRoster().Add(new SceneDefinition("Test", e =>
        {
            e.CreateObject("A").AddComponent<AudioSource>(s => { s.Clip = clip; s.PlayOnActivate = true; s.Volume = 0.5f; });
            e.CreateObject("B").AddComponent<AudioSource>(s => { s.Clip = clip; s.PlayOnActivate = true; s.Volume = 0.5f; });
        })));
        using var _ = t;
        Assert.True(t.Engine.Audio.UseBackend(device));
        // Loaded only after the backend is in place, so the two sources start playing into the
        // device.
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0.02f);
        // Two sources of 0.5 at volume 0.5 sum to 0.5.
        Assert.Equal((short)(0.5f * short.MaxValue), device.Fed[^1]);

        t.Engine.Audio.MasterVolume = 0.25f;
        t.Engine.Tick(0.02f);
        // The mix of 0.5 times the master volume of 0.25 gives 0.125; 0.125 × 32767 = 4095.875,
        // which the cast cuts to 4095.
        Assert.Equal((short)(0.125f * short.MaxValue), device.Fed[^1]);
        Assert.Equal(0, t.Engine.Log.Count(AudioSystem.SilentLine));
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(5f, 1f)]
    [InlineData(-5f, -1f)]
    public void The_output_is_linear_when_quiet_and_never_passes_full_scale(float input, float bound)
    {
        float y = AudioMixer.SoftLimit(input);
        // Up to and including 0.8 the sample passes unchanged. Beyond that only the magnitude is
        // checked: an input of 5 or -5 must land between 0.8 and 1.
        if (MathF.Abs(input) <= 0.8f) Assert.Equal(input, y);
        else Assert.InRange(MathF.Abs(y), 0.8f, MathF.Abs(bound));
    }

    [Fact]
    public void A_one_shot_plays_without_a_scene_object_and_ends()
    {
        using var t = TestEngine.WithScene(_ => { });
        t.Engine.Audio.PlayOneShot(ClipLibrary.ButtonClick, 2f);
        // Counted right after the call, without a tick in between, so a one-shot has to be
        // registered at once.
        Assert.Equal(1, t.Engine.Audio.PlayingCount);
        t.Advance(0.2f);
        Assert.Equal(0, t.Engine.Audio.PlayingCount);
    }
}
