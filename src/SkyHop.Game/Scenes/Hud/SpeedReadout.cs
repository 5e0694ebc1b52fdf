using SkyHop.Platform.Core;
using SkyHop.Platform.Physics;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>Shows the aircraft's ground speed in km/h while the read-out is visible.</summary>
public sealed class SpeedReadout : Component
{
    /// <summary>The flown aircraft's body; when unset, the body of the object tagged "Player" is used.</summary>
    public Rigidbody? body;

    public Text? label;

    private int _shown = -1;

    protected override void OnFrame()
    {
        if (label is null) return;
        // The flown aircraft is chosen at scene start: look it up once, and again only if it stops flying.
        if (body is not { Object.ActiveInHierarchy: true }) body = Engine.FindWithTag(Tags.Player)?.GetComponent<Rigidbody>();
        var b = body;
        if (b is null) return;
        int kmh = (int)MathF.Round(b.Velocity.Length() * 3.6f);
        if (kmh == _shown) return;
        _shown = kmh;
        label.Content = NumberTexts.Of(kmh);
    }
}
