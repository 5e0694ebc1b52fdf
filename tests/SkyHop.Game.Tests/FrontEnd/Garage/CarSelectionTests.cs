/*
 * Checks how the garage browses, selects and sells three aircraft, and what it saves while doing
 * so. GarageFixture.Open starts a garage on the given saved values; the tests then press its
 * buttons and read back the screen and the saves. Two numberings meet here: Shown, "loop" and j
 * count from 0, whereas "truckSelected" counts from 1. Ownership is held in "buy" (1) and "buy2"
 * (2), and the price tags follow "plane1" and "plane2". An unowned aircraft can be shown, but
 * showing it does not change "truckSelected".
 */
using SkyHop.Game.FrontEnd.Garage;

namespace SkyHop.Game.Tests.FrontEnd.Garage;

/// <summary>The garage's rules: browsing, the loop of "loop" and the arrows, selection, purchases and strange saves.</summary>
public class CarSelectionTests
{
    [Fact]
    public void A_fresh_save_creates_loop_keeps_the_scene_display_and_shows_both_price_tags()
    {
        using var g = GarageFixture.Open();
        Assert.True(g.Engine.Prefs.HasKey("loop"));
        Assert.Equal(0, g.Prefs("loop"));
        // Opening the garage must not record a choice the player has not made.
        Assert.False(g.Engine.Prefs.HasKey("truckSelected"));
        Assert.Equal(0, g.Shown);
        Assert.True(g.Selection.lockprice1!.ActiveSelf);
        Assert.True(g.Selection.lockprice2!.ActiveSelf);
        Assert.Equal((false, true), g.Arrows);
    }

    [Fact]
    public void Next_and_previous_walk_the_three_aircraft_and_stop_at_the_ends()
    {
        using var g = GarageFixture.Open(("buy", 1));
        (int Shown, int Loop, bool Previous, bool Next, int Flown)[] expected =
        [
            (1, 1, true, true, 2),
            (2, 2, true, false, 2), // the third is not owned: the second stays the one flown
            (2, 2, true, false, 2),
        ];
        foreach (var step in expected)
        {
            g.Press(g.Selection.next);
            Assert.Equal(step, (g.Shown, g.Prefs("loop"), g.Arrows.Previous, g.Arrows.Next, g.Prefs("truckSelected")));
            Assert.Equal(step.Shown, g.PanelDrawn);
            Assert.Equal(step.Shown, g.DisplayShown);
        }
        // The order is continue, buy the second, buy the third, so an unowned third aircraft
        // offers just its own purchase.
        Assert.Equal((false, false, true), g.Buttons);

        // Three presses for two steps: the extra one must stay at 0 rather than wrap or go
        // negative.
        for (int k = 0; k < 3; k++) g.Press(g.Selection.Previous);
        Assert.Equal((0, 0, 0), (g.Shown, g.Prefs("loop"), g.Selection.j));
        Assert.Equal((false, true), g.Arrows);
        // The first aircraft needs no purchase, so returning to it selects it.
        Assert.Equal(1, g.Prefs("truckSelected"));
        Assert.Equal((true, false, false), g.Buttons);
    }

    [Fact]
    public void A_saved_third_aircraft_opens_the_garage_on_it()
    {
        using var g = GarageFixture.Open(("truckSelected", 3), ("buy2", 2), ("plane2", 1));
        Assert.Equal((2, 2, 2), (g.Shown, g.DisplayShown, g.PanelDrawn));
        Assert.Equal((2, 2), (g.Selection.j, g.Prefs("loop")));
        Assert.Equal((true, false), g.Arrows);
        Assert.False(g.Selection.lockprice2!.ActiveSelf);

        g.Press(g.Selection.Previous);
        Assert.Equal(1, g.Shown);
        Assert.Equal((false, true, false), g.Buttons);
        // The second aircraft is shown but not owned, so the saved choice remains the third.
        Assert.Equal(3, g.Prefs("truckSelected"));
    }

    [Theory]
    [InlineData(1, 499, false, 499)]
    [InlineData(1, 500, true, 0)]
    [InlineData(1, 1000, true, 500)]
    [InlineData(2, 999, false, 999)]
    [InlineData(2, 1000, true, 0)]
    [InlineData(2, -40, false, -40)]
    public void A_purchase_needs_the_whole_price_and_then_selects_the_shown_aircraft(int aircraft, int balance, bool bought, int after)
    {
        using var g = GarageFixture.Open(("totalScore", balance));
        // Browses to the aircraft first. Reaching the third passes the unowned second, which does
        // not block the way.
        for (int k = 0; k < aircraft; k++) g.Press(g.Selection.next);
        g.Press(aircraft == 1 ? g.Selection.buy1 : g.Selection.buy2);

        Assert.Equal(after, g.Prefs("totalScore"));
        var (buyKey, ownedValue, tagKey) = aircraft == 1 ? ("buy", 1, "plane1") : ("buy2", 2, "plane2");
        Assert.Equal(bought ? ownedValue : 0, g.Prefs(buyKey));
        Assert.Equal(bought ? 1 : 0, g.Prefs(tagKey));
        // The number saved is the shown index plus one; after a refusal nothing is saved and it
        // reads as 0.
        Assert.Equal(bought ? aircraft + 1 : 0, g.Prefs("truckSelected"));
        Assert.Equal(bought, g.Buttons.Continue);
        var tag = aircraft == 1 ? g.Selection.lockprice1! : g.Selection.lockprice2!;
        Assert.Equal(!bought, tag.ActiveSelf);
    }

    [Fact]
    public void Buy2_of_one_does_not_open_the_third_aircraft()
    {
        // The third aircraft counts as owned at 2, unlike the second, whose flag is 1.
        using var g = GarageFixture.Open(("buy2", 1));
        g.Press(g.Selection.selectCar3);
        Assert.Equal(2, g.Shown);
        Assert.Equal((false, false, true), g.Buttons);
        Assert.Equal(0, g.Prefs("truckSelected"));
    }

    [Fact]
    public void Selecting_directly_leaves_the_browse_index_loop_and_panel_images_alone()
    {
        using var g = GarageFixture.Open();
        g.Press(g.Selection.selectCar2);
        Assert.Equal(1, g.Shown);
        // Direct selection changes the aircraft on display while the browsing state stays at 0, so
        // the arrows still look as they do for the first aircraft.
        Assert.Equal((0, 0, 0), (g.Selection.j, g.Prefs("loop"), g.PanelDrawn));
        Assert.Equal((false, true, false), g.Buttons);
        Assert.Equal((false, true), g.Arrows);
    }

    [Fact]
    public void An_aircraft_bought_before_the_notice_reset_plane1_stays_selectable_with_its_price_tag_back()
    {
        // The two keys disagree on purpose: "buy" decides whether the aircraft can be flown,
        // "plane1" just whether its price tag is hidden.
        using var g = GarageFixture.Open(("buy", 1), ("plane1", 0));
        g.Press(g.Selection.next);
        Assert.Equal(2, g.Prefs("truckSelected"));
        Assert.True(g.Buttons.Continue);
        Assert.True(g.Selection.lockprice1!.ActiveSelf);
    }

    [Theory]
    [InlineData(7, -300, 9)]
    [InlineData(-1, int.MinValue, -4)]
    [InlineData(0, 0, 2)]
    public void A_strange_save_still_gives_a_working_garage(int truck, int coins, int loop)
    {
        using var g = GarageFixture.Open(("truckSelected", truck), ("totalScore", coins), ("loop", loop));
        Assert.Equal(0, g.Shown);
        // An out-of-range "loop" is left untouched on opening and is overwritten by the first
        // arrow press.
        Assert.Equal(loop, g.Prefs("loop"));

        g.Press(g.Selection.next);
        g.Press(g.Selection.buy1);
        // The purchase is refused before anything is subtracted, so even int.MinValue comes back
        // unchanged instead of wrapping round.
        Assert.Equal(coins, g.Prefs("totalScore"));
        Assert.Equal(0, g.Prefs("buy"));
        // Browsing started from index 0, not from the saved "loop": one step leads to 1 whether
        // the save held 9, -4 or 2.
        Assert.Equal((1, 1), (g.Shown, g.Prefs("loop")));
        Assert.Equal((true, true), g.Arrows);
        Assert.Equal(truck, g.Prefs("truckSelected"));

        g.Press(g.Selection.Previous);
        // Going back to the first aircraft replaces the odd saved number with a valid one.
        Assert.Equal(1, g.Prefs("truckSelected"));
        Assert.True(g.Buttons.Continue);
    }

    [Fact]
    public void The_selection_writes_its_number_to_the_log_only_for_an_owned_aircraft()
    {
        using var g = GarageFixture.Open(("buy", 1));
        g.Press(g.Selection.next);
        g.Press(g.Selection.next);
        g.Press(g.Selection.Previous);
        g.Press(g.Selection.Previous);
        var lines = g.Engine.Log.Recent.Where(m => m is "1" or "2" or "3").ToList();
        // The presses show the second, third, second and first aircraft. The unowned third writes
        // nothing, and neither does opening the garage.
        Assert.Equal(["2", "2", "1"], lines);
    }
}
