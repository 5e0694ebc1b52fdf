/*
 * Loads each flying scene with saved volumes, runs two ticks, then reads the clips and volumes of
 * three sources: the manager's music source, the interface's click sound and the pickup sound. The
 * level and volumes are stored before the load, so the checks cover how a starting scene picks
 * them up.
 */
using SkyHop.Game.Level;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Audio;

namespace SkyHop.Game.Tests.LevelContent;

[Collection(ClassWideAdState.Name)]
public sealed class FlyingSoundsTests
{
    /// <summary>
    /// The Night row saves 3 and expects 1, so an oversized volume must be capped. The Rain row
    /// saves no sound volume, so its 0 goes unused and effects must come out at 0.5.
    /// </summary>
    [Theory]
    [InlineData(SceneNames.Day, true, 0.8f, 0.25f, 0.25f)]
    [InlineData(SceneNames.Night, true, 0.3f, 3f, 1f)]
    [InlineData(SceneNames.Rain, false, 0.6f, 0f, 0.5f)]
    public void The_music_loop_plays_at_the_music_volume_and_clicks_and_coins_at_the_sound_volume(
        string scene, bool soundSaved, float music, float sound, float effects)
    {
        ClassWideState.Reset();
        using var t = new TestEngine(GameScenes.CreateRoster());
        var prefs = t.Engine.Prefs;
        prefs.SetInt("level", 2);
        prefs.SetInt("fromtelt", 1);
        prefs.SetFloat("CurVol", music);
        if (soundSaved) prefs.SetFloat("CurVol1", sound);
        Assert.True(t.Engine.Scenes.Load(scene));
        t.Engine.Tick(0f);
        t.Engine.Tick(0.02f);

        var source = t.Engine.Find(PanalManager.ObjectName)!.GetComponent<PanalManager>()!.source!;
        Assert.Same(ClipLibrary.MusicLoop, source.Clip);
        Assert.True(source.IsPlaying);
        Assert.Equal(music, source.Volume);
        Assert.Equal(effects, t.Engine.Ui.ClickSound!.Volume);
        Assert.Equal(ClipLibrary.ButtonClick, t.Engine.Ui.ClickSound.Clip);
        var pickup = t.Engine.Find("Pickup sound")!.GetComponent<AudioSource>()!;
        Assert.Equal(ClipLibrary.PickupChime, pickup.Clip);
        Assert.Equal(effects, pickup.Volume);
    }
}
