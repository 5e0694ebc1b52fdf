/*
 * Checks the models that AircraftArt.Build makes for each AircraftModel: their named parts,
 * propellers, intake, landing gear and distinct looks. Building happens inside the scene callback,
 * which hands the result out through a captured variable for the assertions that follow.
 */
using System.Numerics;
using SkyHop.Game.Art;
using SkyHop.Game.Scenes;
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Core;
using SkyHop.Platform.Input;
using SkyHop.Platform.Rendering;

namespace SkyHop.Game.Tests.ArtChecks;

public class AircraftArtTests
{
    [Theory]
    [InlineData(AircraftModel.Cargo, "PropellerLeft,PropellerRight", false)]
    [InlineData(AircraftModel.White, "Propeller", false)]
    [InlineData(AircraftModel.Blue, "", true)]
    public void EachAircraftHasItsPartsAndAGearThatCanBeHidden(AircraftModel model, string propellers, bool intake)
    {
        AircraftArt art = null!;
        using var t = TestEngine.WithScene(e => art = AircraftArt.Build(e, model));
        Assert.Equal(model.ToString(), art.Root.Name);
        foreach (var part in new[] { "Fuselage", "Wings", "Tail", "LandingGear" })
            Assert.NotNull(art.Root.FindChild(part)?.GetComponent<MeshRenderer>());
        // Order counts, so Cargo must list its left propeller first. Blue has none, which joins to
        // an empty string.
        Assert.Equal(propellers, string.Join(",", art.Propellers.Select(p => p.Name)));
        Assert.All(art.Propellers, p => Assert.Same(art.Root, p.Parent));
        Assert.Equal(intake, art.Intake is not null);

        int drawn = t.Engine.Renderables.Renderers.Count;
        art.LandingGear.SetActive(false);
        // Exactly one renderer must vanish, so the whole gear has to be a single mesh apart from
        // the rest.
        Assert.Equal(drawn - 1, t.Engine.Renderables.Renderers.Count);
        // The wheels touch the ground where the model says.
        var gear = art.LandingGear.GetComponent<MeshRenderer>()!.Mesh!;
        Assert.Equal(-art.GroundClearance, gear.Vertices.Min(v => v.Y), 2);
    }

    [Fact]
    public void TheThreeAircraftLookDifferent()
    {
        var looks = new List<(float span, Color main)>();
        using var t = TestEngine.WithScene(e =>
        {
            foreach (var m in Enum.GetValues<AircraftModel>())
            {
                var art = AircraftArt.Build(e, m);
                var colors = art.Root.FindChild("Fuselage")!.GetComponent<MeshRenderer>()!.Mesh!.Colors!;
                // The main colour is the one that most fuselage vertices carry.
                looks.Add((art.Span, colors.GroupBy(c => c).OrderByDescending(g => g.Count()).First().Key));
            }
        });
        // The loop covers each enum value, so a new model with its own colour and span makes both
        // counts 4 and needs these numbers changed.
        Assert.Equal(3, looks.Select(l => l.main).Distinct().Count());
        Assert.Equal(3, looks.Select(l => l.span).Distinct().Count());
    }
}
