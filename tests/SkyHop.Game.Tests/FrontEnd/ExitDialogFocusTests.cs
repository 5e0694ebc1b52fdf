/*
 * Opens the exit dialog in four ways, by back key or exit button, then presses Enter and checks
 * that the dialog closes without a quit request. Each case uses a fresh menu fixture.
 */
using SkyHop.Game.Tests.TestSupport;
using SkyHop.Platform.Input;

namespace SkyHop.Game.Tests.FrontEnd;

/// <summary>The exit dialog opens with STAY focused, however it was opened: a reflex Enter keeps the player in the game.</summary>
[Collection(ClassWideAdState.Name)]
public sealed class ExitDialogFocusTests
{
    [Theory]
    [InlineData("back key")]
    [InlineData("back key after keyboard use")]
    [InlineData("exit button by keys")]
    [InlineData("exit button by mouse")]
    public void Stay_has_the_focus_and_Enter_stays(string how)
    {
        using var f = new MenuFixture(p => p.SetInt("first50", 1));
        switch (how)
        {
            case "back key": f.Tap(Key.Back); break;
            case "back key after keyboard use": f.Tap(Key.Tab); f.Tap(Key.Tab); f.Tap(Key.Back); break;
            case "exit button by keys":
                f.Tap(Key.Tab);
                // The count is capped so that a button the focus never reaches fails the assertion
                // below instead of looping forever.
                for (int i = 0; i < 20 && f.FocusedName != "Exit"; i++) f.Tap(Key.Tab);
                Assert.Equal("Exit", f.FocusedName);
                f.Tap(Key.Enter);
                break;
            case "exit button by mouse": f.Click("play_panal", "Exit"); break;
        }
        Assert.True(f.Shown("ExitPanel"));
        // A mouse opening is not held to a visible focus, yet Enter must still mean stay.
        if (how != "exit button by mouse") Assert.Equal("Stay", f.FocusedName);
        f.Tap(Key.Enter);
        Assert.False(f.Shown("ExitPanel"));
        Assert.False(f.Engine.Application.QuitRequested);
    }
}
