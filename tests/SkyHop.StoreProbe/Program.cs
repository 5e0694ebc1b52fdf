using SkyHop.Platform.Core;

// Usage: SkyHop.StoreProbe DATA_DIR
// Every frame a component raises "counter"; after each frame ends the value is printed, so the parent
// knows that value has been handed to the store's end-of-frame write.
var roster = new SceneRoster().Add(new SceneDefinition("Probe", e => e.CreateObject("counter").AddComponent<CounterWriter>()));
using var engine = new Engine(new EngineOptions { DataDirectory = args[0], Roster = roster, LogToConsole = false });
engine.Scenes.Load(0);
var stdout = Console.Out;
while (true)
{
    engine.Tick(0.02f);
    stdout.WriteLine(engine.Prefs.GetInt("counter"));
    stdout.Flush();
}

internal sealed class CounterWriter : Component
{
    protected override void OnFrame()
    {
        Engine.Prefs.SetInt("counter", Engine.Prefs.GetInt("counter") + 1);
        Engine.Prefs.SetFloat("half", Engine.Prefs.GetInt("counter") * 0.5f);
    }
}
