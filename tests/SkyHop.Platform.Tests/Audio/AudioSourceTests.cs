/*
 * Checks a single AudioSource: volume limits, running time, looping, pitch and its tie to the
 * scene object. WithSource builds an engine with one source on a half-second clip, and the tests
 * move playback on by advancing the engine's time, so no real sound or waiting is involved. Each
 * test keeps the returned engine in a using variable, which disposes it at the end.
 */
using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>A half-second clip at a low rate, so tests step through it quickly.</summary>
    private static readonly AudioClip HalfSecond = new("tone", 1000, Enumerable.Repeat(0.5f, 500).ToArray());

    /// <summary>
    /// The configure step runs after the clip is set and inside AddComponent, so options such as
    /// PlayOnActivate are in place before the source starts its life in the scene.
    /// </summary>
    private static (TestEngine, AudioSource) WithSource(Action<AudioSource>? configure = null)
    {
        AudioSource? src = null;
        var t = TestEngine.WithScene(e => src = e.CreateObject("Speaker").AddComponent<AudioSource>(s =>
        {
            s.Clip = HalfSecond;
            configure?.Invoke(s);
        }));
        return (t, src!);
    }

    /// <summary>
    /// Values outside the range are clamped to the nearer end. NaN compares false with everything,
    /// so it needs a defined result of its own, which is 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_volume_is_kept_within_0_and_1(float set, float expected)
    {
        var (t, src) = WithSource();
        using var _ = t;
        src.Volume = set;
        Assert.Equal(expected, src.Volume);
    }

    [Fact]
    public void A_clip_plays_for_its_length_unless_it_loops()
    {
        var (t, src) = WithSource();
        using var _ = t;
        src.Play();
        t.Advance(0.4f);
        Assert.True(src.IsPlaying);
        // 0.4 s + 0.2 s = 0.6 s, which is past the 0.5 s clip.
        t.Advance(0.2f);
        Assert.False(src.IsPlaying);

        src.Loop = true;
        src.Play();
        t.Advance(1.3f);
        Assert.True(src.IsPlaying);
        // After 1.3 s the loop has wrapped twice: 1.3 - 2 × 0.5 = 0.3. The range leaves room for
        // frame steps and rounding.
        Assert.InRange(src.Time, 0.28f, 0.32f);
    }

    [Fact]
    public void Pitch_changes_how_fast_the_clip_runs()
    {
        var (t, src) = WithSource(s => s.Pitch = 2f);
        using var _ = t;
        src.Play();
        // At pitch 2 the 0.5 s clip lasts 0.25 s, so it is over after 0.3 s; at normal pitch it
        // would still be playing.
        t.Advance(0.3f);
        Assert.False(src.IsPlaying);
    }

    [Fact]
    public void Play_restarts_from_the_beginning_and_stop_ends_playback()
    {
        var (t, src) = WithSource();
        using var _ = t;
        src.Play();
        t.Advance(0.3f);
        src.Play();
        Assert.Equal(0f, src.Time);
        src.Stop();
        Assert.False(src.IsPlaying);
        Assert.Equal(0, t.Engine.Audio.PlayingCount);
    }

    [Fact]
    public void Hiding_the_object_stops_the_sound_and_play_on_activate_starts_it_again()
    {
        var (t, src) = WithSource(s => { s.PlayOnActivate = true; s.Loop = true; });
        using var _ = t;
        Assert.True(src.IsPlaying);
        src.Object.SetActive(false);
        Assert.False(src.IsPlaying);
        src.Play(); // ignored while hidden
        Assert.False(src.IsPlaying);
        src.Object.SetActive(true);
        Assert.True(src.IsPlaying);
        t.Engine.Remove(src.Object);
        // The removed object's sound is checked after a tick, which gives the engine a frame to
        // carry out the removal.
        t.Engine.Tick(0.02f);
        Assert.Equal(0, t.Engine.Audio.PlayingCount);
    }

    [Fact]
    public void A_source_without_a_clip_or_with_an_empty_clip_does_not_play()
    {
        var (t, src) = WithSource();
        using var _ = t;
        src.Clip = new AudioClip("empty", 1000, Array.Empty<float>());
        src.Play();
        Assert.False(src.IsPlaying);
        src.Clip = null;
        src.Play();
        Assert.False(src.IsPlaying);
    }
}
