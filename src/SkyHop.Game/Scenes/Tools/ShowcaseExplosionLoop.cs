using SkyHop.Game.Art;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Scenes.Tools;

/// <summary>Sets the showcase's explosion off again every few seconds.</summary>
public sealed class ShowcaseExplosionLoop : Component
{
    public ExplosionEffect? Effect;

    /// <summary>Seconds between blasts.</summary>
    public float Interval = 3f;

    protected override void OnStart() => InvokeRepeating(nameof(Blast), 0.4f, Interval);

    public void Blast()
    {
        if (Effect is null) return;
        Effect.Object.SetActive(false);
        Effect.Object.SetActive(true);
    }
}
