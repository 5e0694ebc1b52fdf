using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Loading;

/// <summary>A spinner loading screen: turns until it passes its end angle, then loads the first flying scene on the next frame.</summary>
public sealed class NextLoading : Component
{
    public Transform? rectComponent;
    public Image? imageComp;
    /// <summary>Spinner speed, degrees per second.</summary>
    public float rotateSpeed = 200f;

    // The roster's first flying scene is "Day"; a scene named "Stage_1" does not exist.
    private const string FirstStage = SceneNames.Day;

    protected override void OnFrame()
    {
        if (Spinner.TurnUntilPast(Transform, rotateSpeed, Engine.Time.DeltaTime)) StartRoutine(nextlevelload());
    }

    private IEnumerator<Wait> nextlevelload()
    {
        yield return Wait.NextFrame;
        Engine.Scenes.Load(FirstStage);
    }
}
