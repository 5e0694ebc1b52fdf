using SkyHop.Platform.Core;

namespace SkyHop.Game.Art;

/// <summary>
/// Puts a scene in one of its looks: the sky preset, the lamps and windows lit or not, and the rain on or off.
/// Day is the day sky; Night the night sky with every night light glowing; Rain the storm sky with rain.
/// </summary>
public sealed class StageLookSwitcher : Component
{
    public List<NightLight> NightLights = new();

    /// <summary>The rain object, shown only in the rain look.</summary>
    public SceneObject? Rain;

    /// <summary>Look applied when the scene starts.</summary>
    public StageLook StartLook = StageLook.Day;

    public StageLook Current { get; private set; }

    protected override void OnStart() => Apply(StartLook);

    public void Apply(StageLook look)
    {
        Current = look;
        var preset = look switch
        {
            StageLook.Night => SkyPresets.Night,
            StageLook.Rain => SkyPresets.Storm,
            _ => SkyPresets.Day,
        };
        preset.ApplyTo(Engine.Render);
        foreach (var light in NightLights) light.Set(look == StageLook.Night);
        Rain?.SetActive(look == StageLook.Rain);
    }

    public void ShowDay() => Apply(StageLook.Day);

    public void ShowNight() => Apply(StageLook.Night);

    public void ShowRain() => Apply(StageLook.Rain);
}
