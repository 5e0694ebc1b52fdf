using SkyHop.Game.Scenes;
using SkyHop.Platform.Storage;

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

        /// <summary>
        /// An engine with the game's own roster, flying <paramref name="level"/> of the mode in <paramref name="scene"/>
        /// (steering chosen, the rating asked already); <paramref name="prepare"/> sets more of the save first.
        /// </summary>
        public static TestEngine WithLevel(string scene, int level, Action<PreferenceStore>? prepare = null, bool autopilot = false)
        {
            ClassWideState.Reset();
            var t = new TestEngine(GameScenes.CreateRoster(new GameOptions { Autopilot = autopilot }));
            t.Engine.Prefs.SetInt("level", level);
            t.Engine.Prefs.SetInt("fromtelt", 1);
            t.Engine.Prefs.SetInt("rate", 1);
            prepare?.Invoke(t.Engine.Prefs);
            Assert.True(t.Engine.Scenes.Load(scene), $"scene {scene} is in the roster");
            t.Engine.Tick(0f);
            return t;
        }
    }
}
