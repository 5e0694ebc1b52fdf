using SkyHop.Game.Courses;
using SkyHop.Platform.Core;

namespace SkyHop.Game.Autopilot;

/// <summary>Puts the demo pilot into a flying scene, flying or waiting for its key.</summary>
public static class AutopilotBuilder
{
    public const string ObjectName = "Autopilot";

    public static DemoPilot Attach(Engine engine, CourseTable courses, bool flying)
    {
        var o = engine.CreateObject(ObjectName);
        var pilot = o.AddComponent<DemoPilot>(p => { p.courses = courses; p.Enabled = flying; });
        o.AddComponent<DemoPilotKey>(k => k.pilot = pilot);
        if (flying && engine.AutopilotCarriesOn) o.AddComponent<CarryOn>();
        return pilot;
    }
}
