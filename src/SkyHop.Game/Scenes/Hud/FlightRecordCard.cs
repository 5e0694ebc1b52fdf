using SkyHop.Game.Records;
using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.Scenes.Hud;

/// <summary>
/// The complete panel's record of the flight: its time against the course's par, the stars it won, "NEW BEST" when it
/// beat the level's best, and the landing's grade with the butter bonus. Filled when the panel opens.
/// </summary>
public sealed class FlightRecordCard : Component
{
    public RecordKeeper? keeper;
    public Text? time, par, stars, landing, bonus;
    public SceneObject? newBest;

    protected override void OnActivated()
    {
        if (keeper?.Result is not { } flight) return;
        time!.Content = RecordTexts.Time(flight.Seconds);
        par!.Content = RecordTexts.Par(flight.Par);
        par.Color = flight.Seconds <= flight.Par ? HudPalette.Go : HudPalette.Text;
        stars!.Content = RecordTexts.Stars(flight.Stars);
        newBest?.SetActive(keeper.NewBest);
        landing!.Content = LandingScore.Caption(flight.Landing);
        landing.Color = flight.Landing switch
        {
            LandingGrade.Butter => HudPalette.Gold,
            LandingGrade.Good => HudPalette.Go,
            _ => HudPalette.MutedText,
        };
        bonus?.Object.SetActive(flight.Landing == LandingGrade.Butter);
    }
}
