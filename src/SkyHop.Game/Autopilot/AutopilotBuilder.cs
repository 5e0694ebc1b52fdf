using SkyHop.Game.Courses;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Autopilot;

/// <summary>Puts the demo pilot into a flying scene, flying or waiting for its key.</summary>
public static class AutopilotBuilder
{
    public const string ObjectName = "Autopilot";

    /// <param name="carryOn">A flying pilot goes on from level to level and mode to mode.</param>
    public static DemoPilot Attach(Engine engine, CourseTable courses, bool flying, bool carryOn)
    {
        var o = engine.CreateObject(ObjectName);
        var pilot = o.AddComponent<DemoPilot>(p => { p.courses = courses; p.Enabled = flying; });
        o.AddComponent<DemoPilotKey>(k => k.pilot = pilot);
        if (flying && carryOn) o.AddComponent<CarryOn>();
        return pilot;
    }
}
