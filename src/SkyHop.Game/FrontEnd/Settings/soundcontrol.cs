#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>The music slider: sets the music source's volume and keeps it as "CurVol", which the flying scenes play their music at.</summary>
public sealed class soundcontrol : VolumeSlider
{
    public static float sliderValue;

    protected override string Key => PrefKeys.MusicVolume;

    protected override void RememberSliderValue(float value) => sliderValue = value;
}
