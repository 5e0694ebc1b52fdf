using System.Runtime.CompilerServices;
using SkyHop.Platform.Core;

namespace SkyHop.Game;

/// <summary>
/// How the host asked the game to run (--autopilot, --carry-on, --dev). Kept per engine on the game side, because the engine
/// knows nothing of pilots; read and written as if they were the engine's own properties.
/// </summary>
public static class GameOptions
{
    private sealed class Choices
    {
        public bool Autopilot;
        public bool CarryOn;
        public bool DeveloperTools;
    }

    // Weak keys: tests make many engines, and their choices go with them.
    private static readonly ConditionalWeakTable<Engine, Choices> PerEngine = new();

    private static Choices Of(Engine engine) => PerEngine.GetOrCreateValue(engine);

    extension(Engine engine)
    {
        /// <summary>The host was started with --autopilot: scenes that have a computer pilot put it in the seat.</summary>
        public bool AutopilotRequested
        {
            get => Of(engine).Autopilot;
            set => Of(engine).Autopilot = value;
        }

        /// <summary>With --carry-on as well: the pilot goes on from level to level and mode to mode instead of stopping.</summary>
        public bool AutopilotCarriesOn
        {
            get => Of(engine).CarryOn;
            set => Of(engine).CarryOn = value;
        }

        /// <summary>Started with --dev: the developers' tools (the ad test panel) show in the settings.</summary>
        public bool DeveloperToolsRequested
        {
            get => Of(engine).DeveloperTools;
            set => Of(engine).DeveloperTools = value;
        }
    }
}
