using SkyHop.Game.Scenes;

namespace SkyHop.Game.Tests.TestSupport;

/// <summary>The kit's engine with the game's own roster.</summary>
public static class GameSceneEngine
{
    extension(TestEngine)
    {
        /// <summary>An engine with the game's own roster, running the scene named <paramref name="scene"/>.</summary>
        public static TestEngine WithGameScene(string scene)
        {
            var t = new TestEngine(GameScenes.CreateRoster());
            Assert.True(t.Engine.Scenes.Load(scene), $"scene {scene} is in the roster");
            t.Engine.Tick(0f);
            return t;
        }
    }
}
