/*
 * Checks that the steering hint is there to be read and nothing more: it starts hidden, lets
 * touches through and leaves the keys alone. Since it starts inactive, the tests of its behaviour
 * switch it on by hand first.
 */
using SkyHop.Game.Scenes.Hud;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.Hud;

[Collection(ClassWideAdState.Name)]
public sealed class TiltHintTests
{
    [Fact]
    public void The_hint_waits_hidden_on_the_flying_panel_and_names_the_desktop_steering()
    {
        using var s = new HudScene();
        var hint = s.Test.Get("tilttt");
        Assert.False(hint.ActiveSelf);
        Assert.Same(s.Manager.Play_panal!, hint.Parent);
        Assert.NotSame(s.Manager.gear_indicates!, hint);
        Assert.Contains(hint.GetComponentsInChildren<Text>(includeInactive: true), t => t.Content == FlyingHud.TiltHintText);
    }

    [Fact]
    public void While_the_hint_shows_every_touch_goes_through_it()
    {
        using var s = new HudScene();
        s.Test.Get("tilttt").SetActive(true);
        s.Engine.Tick(0.02f);

        // The hint has to be active here, as this search passes over inactive objects and would
        // otherwise come back empty whatever the hint held.
        var blocking = s.Test.Get("tilttt").GetComponentsInChildren<Graphic>().Where(g => g.RaycastTarget).Select(g => g.Object.Name);
        Assert.Empty(blocking);
        var rect = s.Test.Get("tilttt").GetComponent<RectTransform>()!;
        // A second check from the touch side: the hint's centre, turned from canvas units into
        // screen ones, must not count as being over any element.
        Assert.False(s.Engine.Ui.IsOverElement(rect.Canvas!.CanvasToScreen(rect.CanvasRect.Center)));
    }

    [Fact]
    public void The_keys_keep_working_while_the_hint_shows()
    {
        using var s = new HudScene();
        s.Test.Get("tilttt").SetActive(true);

        s.Input.Hold(Key.W);
        s.Test.Advance(0.5f);
        s.Input.Release(Key.W);
        Assert.True(s.Throttle.Value > 0.2f, $"lever at {s.Throttle.Value}");

        // Enter has no button to press on the flying panel: the hint must not become one.
        s.Press(Key.Enter);
        Assert.True(s.Manager.Play_panal!.ActiveInHierarchy);
        Assert.Equal(1f, s.Engine.Time.TimeScale);

        // The hint is a child of the flying panel, so it leaves the screen with the panel on pause
        // and comes back with it on the second press.
        s.Press(Key.Back);
        Assert.True(s.Manager.pausemenu_panal!.ActiveInHierarchy);
        Assert.False(s.Test.Get("tilttt").ActiveInHierarchy);
        s.Press(Key.Back);
        Assert.True(s.Test.Get("tilttt").ActiveInHierarchy);
    }
}
