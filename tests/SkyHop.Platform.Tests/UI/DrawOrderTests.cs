/*
 * Checks which graphics the UI draws and in what order. The scenes are built from images named by
 * short labels, and the tests compare the names in Ui.DrawList, first to last drawn, with an
 * expected list. One test covers the order across and within canvases; the other makes a single
 * change per case and reads the list again without running a frame.
 */
using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_each_draws_parents_before_children_in_order()
    {
        using var ui = new UiScene((e, canvas) =>
        {
            // Created before the images of the main canvas but drawn after them, because the sort
            // order decides between canvases.
            var top = UiBuilder.Canvas(e, "Top", sortOrder: 5);
            UiBuilder.Image(top.Object, "T", Rendering.Color.White);
            var a = UiBuilder.Image(canvas, "A", Rendering.Color.White);
            UiBuilder.Image(a.Object, "A1", Rendering.Color.White);
            UiBuilder.Image(a.Object, "A2", Rendering.Color.White);
            var hidden = UiBuilder.Image(canvas, "Hidden", Rendering.Color.White);
            UiBuilder.Image(hidden.Object, "HiddenChild", Rendering.Color.White);
            // Turning an object off also drops its children from the list, so HiddenChild goes
            // too.
            hidden.Object.SetActive(false);
            UiBuilder.Image(canvas, "B", Rendering.Color.White).Enabled = false;
            UiBuilder.Image(canvas, "C", Rendering.Color.White);
            var below = UiBuilder.Canvas(e, "Below", sortOrder: -1);
            UiBuilder.Image(below.Object, "Z", Rendering.Color.White);
        });
        var names = ui.Engine.Ui.DrawList.Select(d => d.Graphic.Name);
        Assert.Equal(new[] { "Z", "A", "A1", "A2", "C", "T" }, names);
    }

    /// <summary>
    /// Each name selects a case in the switch of the test below; a name without one would change
    /// nothing. The lists are to be read against the starting order A, A1, B, T. "hide" loses A1
    /// along with A, while "disable" drops only the graphic A and keeps its child.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "show", new[] { "A", "A1", "H", "B", "T" } },
        { "hide", new[] { "B", "T" } },
        { "disable", new[] { "A1", "B", "T" } },
        { "add", new[] { "A", "A1", "B", "New", "T" } },
        { "reparent", new[] { "A", "B", "A1", "T" } },
        { "remove", new[] { "A", "A1", "T" } },
        { "sort", new[] { "T", "A", "A1", "B" } },
    };

    // Read once per change, between frames and with nothing asking for a refresh: the list must follow anyway.
    [Theory]
    [MemberData(nameof(Changes))]
    public void The_draw_list_follows_a_change_to_the_hierarchy_at_once(string change, string[] expected)
    {
        Image a = null!, b = null!, hidden = null!;
        Canvas top = null!;
        using var ui = new UiScene((e, canvas) =>
        {
            top = UiBuilder.Canvas(e, "Top", sortOrder: 5);
            UiBuilder.Image(top.Object, "T", Rendering.Color.White);
            a = UiBuilder.Image(canvas, "A", Rendering.Color.White);
            UiBuilder.Image(a.Object, "A1", Rendering.Color.White);
            hidden = UiBuilder.Image(canvas, "H", Rendering.Color.White);
            hidden.Object.SetActive(false);
            b = UiBuilder.Image(canvas, "B", Rendering.Color.White);
        });
        var e = ui.Engine;
        var list = e.Ui.DrawList;
        // Reading the list before the change gives it a chance to be kept and go stale. H is
        // missing because its object is inactive.
        Assert.Equal(new[] { "A", "A1", "B", "T" }, list.Select(d => d.Graphic.Name));
        switch (change)
        {
            // H was created between A and B, and takes that place when shown.
            case "show": hidden.Object.SetActive(true); break;
            case "hide": a.Object.SetActive(false); break;
            case "disable": a.Enabled = false; break;
            // The parent of B is the main canvas, so New follows B but stays before T, whose
            // canvas sorts higher.
            case "add": UiBuilder.Image(b.Object.Parent!, "New", Rendering.Color.White); break;
            case "reparent": a.Object.FindChild("A1")!.SetParent(b.Object); break;
            case "remove": e.Remove(b.Object); break;
            case "sort": top.SortOrder = -1; break;
        }
        // Asks the UI for the list again instead of using the one read before the change.
        Assert.Equal(expected, e.Ui.DrawList.Select(d => d.Graphic.Name));
    }
}
