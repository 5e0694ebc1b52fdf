namespace SkyHop.Platform.UI.Events;

/// <summary>The focused element was activated from the keyboard (Enter or Space).</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
