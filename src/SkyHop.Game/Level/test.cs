using SkyHop.Platform.Core;

#pragma warning disable CS8981 // the game keeps its own lower-case component names

namespace SkyHop.Game.Level;

/// <summary>A one-button helper: reloads the running scene at once.</summary>
public class test : Component
{
    public void restart() => Engine.Scenes.ReloadActive();
}
