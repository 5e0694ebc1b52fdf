using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.UI;

namespace SkyHop.Platform.AdNetwork;

/// <summary>
/// Something the network draws over the whole game: a full-screen ad, the consent form or the inspector. While one is
/// up the overlay holds the input, so nothing beneath sees a key, a click or a finger.
/// </summary>
internal abstract class OverlayScreen
{
    protected OverlayScreen(SceneObject layer, string name, Color backdrop)
    {
        var image = UiBuilder.Image(layer, name, backdrop);
        image.RectTransform.Stretch();
        Root = image.Object;
    }

    public SceneObject Root { get; }

    public bool Finished { get; private set; }

    /// <summary>One frame of the screen, with the real frame time (the game's time scale may be 0).</summary>
    public abstract void Frame(float realSeconds, InputSystem input);

    protected void Finish()
    {
        if (Finished) return;
        Finished = true;
        Root.Engine.Remove(Root);
    }

    protected static bool AnyKeyDown(InputSystem input, Key a, Key b, Key c) =>
        input.CapturedKeyDown(a) || input.CapturedKeyDown(b) || input.CapturedKeyDown(c);
}
