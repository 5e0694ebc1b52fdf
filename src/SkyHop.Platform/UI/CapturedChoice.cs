using SkyHop.Platform.Input;

namespace SkyHop.Platform.UI;

/// <summary>
/// A yes/no pair of <see cref="CapturedInputButton"/>s on a screen that holds the input capture: Tab or an arrow moves
/// the highlight to the other button, a click or tap answers with its button, Enter or Space with the highlighted one.
/// </summary>
public sealed class CapturedChoice
{
    private readonly CapturedInputButton _yes;
    private readonly CapturedInputButton _no;
    private bool _yesFocused = true;

    public CapturedChoice(CapturedInputButton yes, CapturedInputButton no)
    {
        _yes = yes;
        _no = no;
        Reset();
    }

    /// <summary>Puts the highlight back on the yes button, as a freshly opened screen shows it.</summary>
    public void Reset()
    {
        _yesFocused = true;
        ShowFocus();
    }

    /// <summary>This frame's answer: true for yes, false for no, null while the player has not chosen.</summary>
    public bool? Poll(InputSystem input)
    {
        if (input.CapturedKeyDown(Key.Tab) || input.CapturedKeyDown(Key.Left) || input.CapturedKeyDown(Key.Right)
            || input.CapturedKeyDown(Key.Up) || input.CapturedKeyDown(Key.Down))
        {
            _yesFocused = !_yesFocused;
            ShowFocus();
        }
        if (_yes.Pressed(input)) return true;
        if (_no.Pressed(input)) return false;
        if (input.CapturedKeyDown(Key.Enter) || input.CapturedKeyDown(Key.Space)) return _yesFocused;
        return null;
    }

    private void ShowFocus()
    {
        _yes.Focused = _yesFocused;
        _no.Focused = !_yesFocused;
    }
}
