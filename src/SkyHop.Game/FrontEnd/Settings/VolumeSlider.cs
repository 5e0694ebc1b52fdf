using SkyHop.Platform.Audio;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>
/// A volume slider bound to one audio source and one saved key: the key (0.5 when absent) sets the source, the
/// source's clamped volume sets the slider, the slider sets the source, and every frame the source's volume is
/// saved back.
/// </summary>
public abstract class VolumeSlider : Component
{
    public const float DefaultVolume = 0.5f;

    public AudioSource? src;
    public Slider? slider;

    protected abstract string Key { get; }

    /// <summary>Keeps the slider value of the last frame in the class-wide field of the concrete slider.</summary>
    protected abstract void RememberSliderValue(float value);

    private Action<float>? _listener;

    protected override void OnStart()
    {
        var prefs = Engine.Prefs;
        if (!prefs.HasKey(Key)) prefs.SetFloat(Key, DefaultVolume);
        src!.Volume = prefs.GetFloat(Key);
        // Set before the listener exists, so this does not call it.
        slider!.Value = src.Volume;
        _listener = _ => ValueChangeCheck();
        slider.OnValueChanged.AddListener(_listener);
    }

    protected override void OnRemoved()
    {
        if (_listener is not null) slider?.OnValueChanged.RemoveListener(_listener);
    }

    protected override void OnFrame()
    {
        RememberSliderValue(slider!.Value);
        Engine.Prefs.SetFloat(Key, src!.Volume);
        Engine.Prefs.Save();
    }

    /// <summary>Sets the source's volume to the slider's value (the source keeps it within 0..1).</summary>
    public void ValueChangeCheck() => src!.Volume = slider!.Value;
}
