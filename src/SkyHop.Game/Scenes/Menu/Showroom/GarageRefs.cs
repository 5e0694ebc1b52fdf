using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>
/// What the garage builder hands the scene it is built into, the menu or the garage demo: the panel to show and the
/// buttons that lead out of it. Everything inside the garage the builder wires itself.
/// </summary>
public sealed class GarageRefs
{
    /// <summary>The garage panel: cards along the edges with the showroom in view; hidden when built.</summary>
    public required SceneObject Panel { get; init; }

    /// <summary>Shown while the aircraft on the pad is owned (the garage's continue button).</summary>
    public required Button ContinueButton { get; init; }

    public required Button BackButton { get; init; }

    /// <summary>In the not-enough-coins dialog: the free-coins video.</summary>
    public required Button FreeCoinsButton { get; init; }

    /// <summary>The not-enough-coins dialog, hidden until a purchase falls short.</summary>
    public required SceneObject CoinsNotice { get; init; }
}
