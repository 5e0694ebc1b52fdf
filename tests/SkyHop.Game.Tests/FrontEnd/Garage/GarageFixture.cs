/*
 * Builds a minimal garage scene around one carselection component and exposes its state as plain
 * values for assertions. Open writes the save, loads the scene, runs two frames and only then
 * wraps the engine, so Selection is looked up after Build has created the component. Build wires
 * the component's fields to plain named objects without buttons, so tests call handlers through
 * Press instead of clicking. Disposing the fixture disposes the engine it holds.
 */
using SkyHop.Game.FrontEnd.Garage;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Tests.FrontEnd.Garage;

/// <summary>A bare garage: three aircraft, panel images, display objects, buttons and price tags, with a save set up first.</summary>
internal sealed class GarageFixture : IDisposable
{
    private GarageFixture(TestEngine t)
    {
        T = t;
        Selection = t.Engine.FindComponent<carselection>()!;
    }

    public TestEngine T { get; }
    public carselection Selection { get; }
    public Engine Engine => T.Engine;

    public static GarageFixture Open(params (string Key, int Value)[] save)
    {
        var t = new TestEngine(new SceneRoster().Add(new SceneDefinition("Garage", Build)));
        // The prefs go in before Load, so whatever the components read while starting already sees
        // the test's save.
        foreach (var (key, value) in save) t.Engine.Prefs.SetInt(key, value);
        t.Engine.Scenes.Load(0);
        t.Engine.Tick(0f);
        t.Engine.Tick(0.02f);
        return new GarageFixture(t);
    }

    private static void Build(Engine e)
    {
        var canvas = UiBuilder.Canvas(e, "Canvas").Object;
        // Names run from 1 to 3 while array indices run from 0, so "Car 2" is index 1. With images
        // the objects stay active and only the first Image is enabled; without them only the first
        // object is active.
        SceneObject[] Three(string name, bool withImage) =>
        [
            .. Enumerable.Range(1, 3).Select(k =>
            {
                var o = e.CreateObject($"{name} {k}", canvas);
                if (withImage) o.AddComponent<Image>().Enabled = k == 1;
                // The scene's own display: the first aircraft.
                if (!withImage) o.SetActive(k == 1);
                return o;
            }),
        ];
        var cars = Three("Car", false);
        var panels = Three("Panel", true);
        var bus = Three("Bus", false);
        e.CreateObject("Holder").AddComponent<carselection>(s =>
        {
            s.cars = cars;
            s.carspanel = panels;
            s.bus = bus;
            s.btnNext = e.CreateObject("Continue", canvas);
            s.btnbuy = e.CreateObject("Buy 2", canvas);
            s.btnbuy2 = e.CreateObject("Buy 3", canvas);
            s.lockprice1 = e.CreateObject("Price 2", canvas);
            s.lockprice2 = e.CreateObject("Price 3", canvas);
            s.previous = e.CreateObject("Previous", canvas);
            s.Next = e.CreateObject("Next", canvas);
        });
    }

    public int Prefs(string key) => Engine.Prefs.GetInt(key);

    /// <summary>Index of the one aircraft shown; −1 when none or several are.</summary>
    public int Shown => Single(Selection.cars);

    public int DisplayShown => Single(Selection.bus);

    /// <summary>
    /// Panels are told apart by their Image being enabled, not by the object being active, so
    /// Single cannot be used here.
    /// </summary>
    public int PanelDrawn
    {
        get
        {
            var drawn = Selection.carspanel.Select((p, k) => (p.GetComponent<Image>()!.Enabled, k)).Where(x => x.Enabled).ToList();
            return drawn.Count == 1 ? drawn[0].k : -1;
        }
    }

    /// <summary>
    /// Only the second object active gives 1; two active, or none, give −1, which matches no real
    /// index. A hidden parent counts as hidden too.
    /// </summary>
    private static int Single(SceneObject[] objects)
    {
        var shown = objects.Select((o, k) => (o.ActiveInHierarchy, k)).Where(x => x.ActiveInHierarchy).ToList();
        return shown.Count == 1 ? shown[0].k : -1;
    }

    public (bool Previous, bool Next) Arrows => (Selection.previous!.ActiveSelf, Selection.Next!.ActiveSelf);

    public (bool Continue, bool Buy2, bool Buy3) Buttons => (Selection.btnNext!.ActiveSelf, Selection.btnbuy!.ActiveSelf, Selection.btnbuy2!.ActiveSelf);

    /// <summary>Runs a handler as a button would and lets a frame pass, so the arrows follow "loop".</summary>
    public void Press(Action handler)
    {
        handler();
        Engine.Tick(0.02f);
    }

    public void Dispose() => T.Dispose();
}
