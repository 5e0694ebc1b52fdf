using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>What the garage builder made. The menu binds <see cref="ContinueButton"/>, <see cref="BackButton"/> and <see cref="FreeCoinsButton"/>.</summary>
public sealed class GarageRefs
{
    /// <summary>The garage panel: cards along the edges with the showroom in view; hidden when built.</summary>
    public required SceneObject Panel { get; init; }

    /// <summary>The garage component; it lives on an object that stays active, so the pad shows the saved aircraft behind every panel.</summary>
    public required carselection Selection { get; init; }

    /// <summary>Shown while the aircraft on the pad is owned (the garage's continue button).</summary>
    public required Button ContinueButton { get; init; }

    public required Button BackButton { get; init; }

    /// <summary>In the not-enough-coins dialog: the free-coins video.</summary>
    public required Button FreeCoinsButton { get; init; }

    public required Button PreviousButton { get; init; }

    public required Button NextButton { get; init; }

    /// <summary>Buys aircraft 2 and 3.</summary>
    public required Button BuyButton1 { get; init; }

    public required Button BuyButton2 { get; init; }

    /// <summary>The not-enough-coins dialog, hidden until a purchase falls short.</summary>
    public required SceneObject CoinsNotice { get; init; }

    /// <summary>The info cards of the three aircraft (name, character line, price tag); one is shown.</summary>
    public required SceneObject[] InfoCards { get; init; }
}
