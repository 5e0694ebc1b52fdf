using SkyHop.Platform.Core;
using SkyHop.Platform.UI;

namespace SkyHop.Game.FrontEnd.Garage;

/// <summary>Cheers a purchase: when an aircraft becomes owned while the garage is open, a banner says so for a moment.</summary>
public sealed class GaragePurchaseToast : Component
{
    public SceneObject? toast;
    public Text? label;
    /// <summary>The aircraft's names, in garage order.</summary>
    public string[] names = [];
    /// <summary>How long the banner stays up, real seconds.</summary>
    public float seconds = 2.5f;

    private readonly bool[] _owned = new bool[3];
    private string[] _texts = [];
    private float _left;

    protected override void OnCreated()
    {
        _texts = new string[names.Length];
        for (int k = 0; k < names.Length; k++) _texts[k] = $"{names[k].ToUpperInvariant()} IS YOURS!";
    }

    // Only a purchase made while the garage is open counts, not what the save already owned.
    protected override void OnActivated()
    {
        for (int k = 0; k < _owned.Length; k++) _owned[k] = GarageOwnership.IsOwned(Engine.Prefs, k);
        _left = 0f;
        toast?.SetActive(false);
    }

    protected override void OnFrame()
    {
        for (int k = 0; k < _owned.Length; k++)
        {
            bool now = GarageOwnership.IsOwned(Engine.Prefs, k);
            if (now && !_owned[k] && k < _texts.Length) Show(_texts[k]);
            _owned[k] = now;
        }
        if (_left <= 0f) return;
        _left -= Engine.Time.UnscaledDeltaTime;
        if (_left <= 0f) toast?.SetActive(false);
    }

    private void Show(string text)
    {
        if (label is not null) label.Content = text;
        toast?.SetActive(true);
        _left = seconds;
    }
}
