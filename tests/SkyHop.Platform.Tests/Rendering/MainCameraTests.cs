/*
 * Checks which camera the render registry picks to draw the scene. The first test builds cameras
 * from a compact text plan and compares the name of the pick; the second switches the tagged
 * camera off and on while the scene is live.
 */
using SkyHop.Platform.Core;
using SkyHop.Platform.Rendering;
using SkyHop.Platform.Tests.TestSupport;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class MainCameraTests
{
    // Each camera: name, tag, active. The expected camera is named, or null for none.
    [Theory]
    [InlineData("plain:Untagged:1,main:MainCamera:1", "main")] // the tag wins over creation order
    [InlineData("main1:MainCamera:1,main2:MainCamera:1", "main1")] // first of the tagged
    [InlineData("main:MainCamera:0,plain1:Untagged:1,plain2:Untagged:1", "plain1")] // inactive tagged: first active one
    [InlineData("main:MainCamera:0", null)]
    [InlineData("", null)]
    public void TheFirstActiveMainCameraDrawsElseTheFirstActiveCamera(string cameras, string? expected)
    {
        using var t = TestEngine.WithScene(e =>
        {
            // Dropping empty entries lets the empty plan mean a scene without cameras; otherwise
            // the split would yield one blank entry with no tag to read.
            foreach (var plan in cameras.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var p = plan.Split(':');
                var o = e.CreateObject(p[0]);
                o.Tag = p[1];
                o.AddComponent<Camera>();
                if (p[2] == "0") o.SetActive(false);
            }
        });
        Assert.Equal(expected, t.Engine.Renderables.MainCamera()?.Name);
    }

    [Fact]
    public void DisablingTheMainCameraHandsOverToTheNextOne()
    {
        Camera main = null!;
        using var t = TestEngine.WithScene(e =>
        {
            var a = e.CreateObject("main");
            a.Tag = RenderRegistry.MainCameraTag;
            main = a.AddComponent<Camera>();
            e.CreateObject("spare").AddComponent<Camera>();
        });
        // No tick runs between the switch and the query, so the choice has to follow Enabled at
        // once, in both directions.
        main.Enabled = false;
        Assert.Equal("spare", t.Engine.Renderables.MainCamera()?.Name);
        main.Enabled = true;
        Assert.Equal("main", t.Engine.Renderables.MainCamera()?.Name);
    }
}
