using SkyHop.Platform.UI;

namespace SkyHop.Platform.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void Canvases_draw_by_sort_order_and_each_draws_parents_before_children_in_order()
    {
        using var ui = new UiScene((e, canvas) =>
        {
            var top = UiBuilder.Canvas(e, "Top", sortOrder: 5);
            UiBuilder.Image(top.Object, "T", Rendering.Color.White);
            var a = UiBuilder.Image(canvas, "A", Rendering.Color.White);
            UiBuilder.Image(a.Object, "A1", Rendering.Color.White);
            UiBuilder.Image(a.Object, "A2", Rendering.Color.White);
            var hidden = UiBuilder.Image(canvas, "Hidden", Rendering.Color.White);
            UiBuilder.Image(hidden.Object, "HiddenChild", Rendering.Color.White);
            hidden.Object.SetActive(false);
            UiBuilder.Image(canvas, "B", Rendering.Color.White).Enabled = false;
            UiBuilder.Image(canvas, "C", Rendering.Color.White);
            var below = UiBuilder.Canvas(e, "Below", sortOrder: -1);
            UiBuilder.Image(below.Object, "Z", Rendering.Color.White);
        });
        var names = ui.Engine.Ui.DrawList.Select(d => d.Graphic.Name);
        Assert.Equal(new[] { "Z", "A", "A1", "A2", "C", "T" }, names);
    }
}
