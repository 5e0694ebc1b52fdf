namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>The sound slider: sets the click source's volume and keeps it as "CurVol1"; its button plays the click.</summary>
public sealed class soundcontrol1 : VolumeSlider
{
    public static float sliderValue;

    protected override string Key => PrefKeys.EffectsVolume;

    protected override void RememberSliderValue(float value) => sliderValue = value;

    /// <summary>Button: plays the click from its start, so the player hears the new volume.</summary>
    public void clicksound()
    {
        src!.Stop();
        src.Play();
    }
}
