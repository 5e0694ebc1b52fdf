/*
 * Follows the two volumes from the save to the audio sources, the sliders and the percentage
 * labels, and back to the save. CurVol belongs to the Music row and the source on "Sounds",
 * CurVol1 to the Sound row and the source on "Click". Most tests open the settings panel through
 * MenuFixture and read its rows with Row, Percent and Check, which need the panel open to find
 * active controls. The rounding and the music manager are tested without the menu.
 */
using SkyHop.Game.FrontEnd.Settings;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Audio;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd;

[Collection(ClassWideAdState.Name)]
public sealed class SoundSettingsTests
{
    [Fact]
    public void A_fresh_save_gets_both_volumes_at_half_and_the_sliders_show_fifty_percent()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        Assert.Equal(0.5f, f.Prefs.GetFloat("CurVol"));
        Assert.Equal(0.5f, f.Prefs.GetFloat("CurVol1"));
        f.Click("play_panal", "Settings");
        foreach (var row in new[] { "Music", "Sound" })
        {
            var slider = Row<Slider>(f, row);
            Assert.Equal(0f, slider.MinValue);
            Assert.Equal(1f, slider.MaxValue);
            Assert.Equal(0.5f, slider.Value);
            Assert.Equal("50%", Percent(f, row).Content);
            Assert.True(Check(f, row).ActiveSelf);
        }
    }

    [Theory]
    [InlineData(0.8f, 0.8f, "80%")]
    [InlineData(1.7f, 1f, "100%")]
    [InlineData(-0.3f, 0f, "0%")]
    public void A_stored_volume_sets_the_source_and_shows_clamped(float stored, float volume, string label)
    {
        using var f = new MenuFixture(p => { p.SetInt("first50", 1); p.SetFloat("CurVol", stored); });
        var music = f.Engine.Find("Sounds")!.GetComponent<AudioSource>()!;
        // The source already has the clamped volume before the settings panel is opened.
        Assert.Equal(volume, music.Volume);
        f.Click("play_panal", "Settings");
        Assert.Equal(volume, Row<Slider>(f, "Music").Value);
        Assert.Equal(label, Percent(f, "Music").Content);
        // The save is corrected as well: a stored 1.7 reads back as 1, and -0.3 as 0.
        Assert.Equal(volume, f.Prefs.GetFloat("CurVol"));
    }

    [Fact]
    public void Dragging_the_music_slider_to_zero_silences_the_music_at_once_and_saves_it()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Click("play_panal", "Settings");
        var slider = Row<Slider>(f, "Music");
        var track = slider.RectTransform.ScreenRect;
        var handle = slider.HandleRect!.ScreenRect.Center;
        f.Input.SetPointer(handle, primaryDown: true);
        f.Engine.Tick(MenuFixture.Frame);
        // With the button still held, the pointer goes 40 pixels past the left end of the track,
        // so the value has to stop at the minimum. Slider and source are checked before the
        // release.
        f.Input.SetPointer(new System.Numerics.Vector2(track.X - 40, handle.Y), primaryDown: true);
        f.Engine.Tick(MenuFixture.Frame);
        var music = f.Engine.Find("Sounds")!.GetComponent<AudioSource>()!;
        Assert.Equal(0f, slider.Value);
        Assert.Equal(0f, music.Volume);
        // The release happens back at the handle's old place, at half volume, yet the value must
        // stay 0: only movement while pressed counts. By then the change must also be written out.
        f.Input.SetPointer(handle, primaryDown: false);
        f.Engine.Tick(MenuFixture.Frame);
        Assert.Equal(0f, f.Prefs.GetFloat("CurVol"));
        Assert.False(f.Prefs.HasUnsavedChanges);
        Assert.Equal("0%", Percent(f, "Music").Content);
        Assert.False(Check(f, "Music").ActiveSelf);
    }

    [Fact]
    public void The_keyboard_moves_the_sound_slider_and_the_test_button_plays_the_click_at_that_volume()
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        f.Click("play_panal", "Settings");
        var slider = Row<Slider>(f, "Sound");
        // With the focus on the slider, Right changes its value instead of moving to another
        // control.
        f.Engine.Ui.Focus(slider);
        f.Tap(Platform.Input.Key.Right);
        Assert.True(slider.Value > 0.5f, $"value {slider.Value}");
        var click = f.Engine.Find("Click")!.GetComponent<AudioSource>()!;
        Assert.Equal(slider.Value, click.Volume);
        f.Click("Setting_Panel", "Test");
        Assert.True(click.IsPlaying);
        Assert.Equal(click.Volume, f.Prefs.GetFloat("CurVol1"));
    }

    /// <summary>
    /// Rounds rather than cuts off, so -12.6 gives -13 and not -12. Out-of-range values such as 150
    /// pass through, since clamping is not done here, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData(57.4f, "57%")]
    [InlineData(57.5f, "58%")]
    [InlineData(0f, "0%")]
    [InlineData(100f, "100%")]
    [InlineData(150f, "150%")]
    [InlineData(-12.6f, "-13%")]
    [InlineData(float.NaN, "0%")]
    public void The_percentage_is_the_value_rounded_to_a_whole_number(float value, string text) =>
        Assert.Equal(text, PercentVolume.Text(PercentVolume.WholePercent(value)));

    [Fact]
    public void The_music_manager_gives_its_source_the_unwritten_music_volume()
    {
        // The source starts at 1, so a volume of 0 can only come from the manager. No menu runs
        // here to write the default of one half first.
        using var t = TestEngine.WithScene(e =>
        {
            var source = e.CreateObject("Music").AddComponent<AudioSource>(s => s.Volume = 1f);
            source.Object.AddComponent<audiomanager>(a => a.music = source);
        });
        Assert.Equal(0f, t.Engine.Find("Music")!.GetComponent<AudioSource>()!.Volume);
    }

    /// <summary>
    /// A control belongs to the row that is its object's direct parent. The cast goes through
    /// object because T is not constrained to Component; First throws if nothing matches.
    /// </summary>
    private static T Row<T>(MenuFixture f, string row) where T : class =>
        f.Find("Setting_Panel").GetComponentsInChildren<T>().First(c => ((Platform.Core.Component)(object)c).Object.Parent!.Name == row);

    private static Text Percent(MenuFixture f, string row) =>
        f.Find("Setting_Panel").GetComponentsInChildren<Text>().First(t => t.Object.Name == "Percent" && t.Object.Parent!.Name == row);

    /// <summary>
    /// Reaches the row through its Percent label, then takes the CheckBox child, which is returned
    /// even when switched off so that a test can assert that it is.
    /// </summary>
    private static Platform.Core.SceneObject Check(MenuFixture f, string row) =>
        f.Find("Setting_Panel").GetComponentsInChildren<Text>(includeInactive: true).First(t => t.Object.Name == "Percent" && t.Object.Parent!.Name == row)
            .Object.Parent!.Children.First(c => c.Name == "CheckBox");
}
