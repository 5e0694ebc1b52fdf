using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Level;

/// <summary>
/// A loading bar on an overlay of a flying scene: showing the overlay starts it, it fills over
/// <see cref="loadingTime"/> / 2.5 seconds of scaled time, and at its load point it loads a scene.
/// </summary>
public abstract class LevelLoadingBar : Component
{
    /// <summary>Fill speed: the bar fills at 2.5 / loadingTime per second.</summary>
    public float loadingTime;
    /// <summary>The bar, range 0 to 1.</summary>
    public Slider? loadingBar;
    public Text? percent;
    public float time;
    public string stage = "";
    public bool ads;
    /// <summary>True once the bar has asked for its scene.</summary>
    public bool ads_1;

    protected override void OnStart()
    {
        loadingBar!.Value = 0f;
        time = loadingTime;
    }

    protected override void OnFrame()
    {
        if (loadingBar!.Value > 1f) return;
        loadingBar.Value += 2.5f / loadingTime * Engine.Time.DeltaTime;
        CheckLoad(loadingBar.Value);
        percent!.Content = loadingBar.Value.ToString("0%");
    }

    /// <summary>Asks for this bar's scene once <paramref name="value"/> passes its load point.</summary>
    protected abstract void CheckLoad(float value);
}
