using System.Reflection;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;

// Not "Scenes": that namespace would hide the game's own Scenes from the shared test helpers.
namespace SkyHop.Game.Tests.LevelContent;

/// <summary>
/// Every scene reference the builders give a component: each public field of every game component in each built
/// scene that holds a scene object, a component or a list of them is set, unless its type lists it as one that may stay
/// unset. A reference forgotten by a builder fails here, not as a silent handler that ends early in a flight.
/// </summary>
[Collection(ClassWideAdState.Name)]
public class SceneWiringTests
{
    /// <summary>
    /// The references a builder leaves unset on purpose: those a component takes itself when it starts (an aircraft
    /// not flown never starts) or sets while the game runs, the optional ones, and those the game keeps under its own
    /// names but never reads.
    /// </summary>
    private static readonly Dictionary<string, string[]> MayStayUnset = new()
    {
        ["AeroplaneController"] = ["m_Rigidbody", "m_WheelColliders"],
        ["AeroplaneUserControl4Axis"] = ["m_Aeroplane", "v_input"],
        ["AirplaneCollision"] = ["checkpoint"],
        ["BoundaryWatch"] = ["manager"],
        ["HardTouchdown"] = ["rules"],
        ["PlaneCrashed"] = ["Player", "time", "canvas", "panal"],
        ["VJHandler"] = ["joystick", "jsContainer"],
        ["playerContrils"] = ["body", "coins", "is_inputScrol", "manager"],
        ["ColorControl"] = ["player", "triangle"],
        ["PanalManager"] = ["WatchVideodisable", "WatchlooseVideoloosepanel", "bar", "timeup", "videoadearned", "videoadnotavailbe", "videoadnotavailbelose"],
        ["MainMenu"] = ["garageReturn", "VideoAdNot"],
        ["AircraftShadow"] = ["CastPast"],
        ["BeaconBlink"] = ["glow"],
        ["MobilemaxCamera"] = ["keyZoomWhile"],
        ["LockedLevelGate"] = ["lockImage"],
    };

    public static TheoryData<string> Scenes() => [SceneNames.Startup, SceneNames.MainMenu, .. Modes.All.Select(m => m.SceneName)];

    [Theory, MemberData(nameof(Scenes))]
    public void Every_reference_a_builder_should_set_is_set(string scene)
    {
        using var t = TestEngine.WithLevel(scene, level: 1);
        var unset = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var component in t.Engine.Objects.SelectMany(Everything).SelectMany(o => o.Components))
        {
            var type = component.GetType();
            if (type.Assembly != typeof(Modes).Assembly) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!IsSceneReference(field.FieldType) || MayStayUnset.GetValueOrDefault(type.Name, []).Contains(field.Name)) continue;
                if (field.GetValue(component) is null) unset.Add($"{type.Name}.{field.Name}");
            }
        }
        Assert.True(unset.Count == 0, string.Join("\n", unset));
    }

    private static bool IsSceneReference(Type type) =>
        typeof(SceneObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type)
        || (type.IsArray && IsSceneReference(type.GetElementType()!))
        || (type.IsGenericType && type.GetGenericArguments() is [var element] && typeof(System.Collections.IEnumerable).IsAssignableFrom(type) && IsSceneReference(element));

    private static IEnumerable<SceneObject> Everything(SceneObject root) => [root, .. root.Children.SelectMany(Everything)];
}
