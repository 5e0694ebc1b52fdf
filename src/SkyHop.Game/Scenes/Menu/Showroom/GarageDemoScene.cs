using SkyHop.Game.Ads;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Menu.Showroom;

/// <summary>A development scene: the showroom with the garage open, for trying the garage and measuring it on its own.</summary>
public static class GarageDemoScene
{
    public const string Name = "garage";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    public static void Build(Engine engine)
    {
        var showroom = ShowroomBuilder.Build(engine);
        var canvas = UiBuilder.Canvas(engine, "Garage UI").Object;
        var garage = GarageBuilder.Build(engine, canvas, showroom);
        garage.FreeCoinsButton.OnClick.AddListener(() => AdsManager.Instance(engine).ShowAdmobRewarded(0));
        garage.ContinueButton.OnClick.AddListener(() => engine.Log.Info("Garage: continue."));
        garage.BackButton.OnClick.AddListener(() => engine.Log.Info("Garage: back."));
        garage.Panel.SetActive(true);
    }
}
