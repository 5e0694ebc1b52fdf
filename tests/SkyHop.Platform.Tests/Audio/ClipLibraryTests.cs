/*
 * Checks the samples of the ClipLibrary clips themselves: a plausible length, a peak that is
 * neither faint nor close to clipping, and no click where a looping clip wraps. The test data
 * carries property names, and Get turns a name into its clip by reflection.
 */
using SkyHop.Platform.Audio;

namespace SkyHop.Platform.Tests.Audio;

public class ClipLibraryTests
{
    public static TheoryData<string, float, float> Clips => new()
    {
        { nameof(ClipLibrary.EngineHum), 0.99f, 1.01f },
        { nameof(ClipLibrary.PickupChime), 0.3f, 1.5f },
        { nameof(ClipLibrary.ButtonClick), 0.02f, 0.2f },
        { nameof(ClipLibrary.MusicLoop), 8f, 16f },
        { nameof(ClipLibrary.Explosion), 0.8f, 3f },
    };

    /// <summary>
    /// GetProperty finds public properties, and the null target of GetValue works because the clips
    /// are static. A missing or null clip throws here.
    /// </summary>
    private static AudioClip Get(string name) => (AudioClip)typeof(ClipLibrary).GetProperty(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_is_audible_finite_and_below_full_scale(string name, float minSeconds, float maxSeconds)
    {
        var clip = Get(name);
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 0.9f));
        Assert.True(clip.Samples.Max(MathF.Abs) > 0.3f);
    }

    [Theory]
    [InlineData(nameof(ClipLibrary.EngineHum))]
    [InlineData(nameof(ClipLibrary.MusicLoop))]
    public void Looping_clips_have_no_jump_at_the_seam(string name)
    {
        var s = Get(name).Samples;
        // Playback in a loop goes from the last sample straight to the first, so this difference
        // is a real step that the listener hears.
        float seam = MathF.Abs(s[0] - s[^1]);
        float typicalStep = 0f;
        for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= typicalStep, $"seam jump {seam} is larger than any step inside the clip ({typicalStep})");
    }
}
