namespace SkyHop.Platform.UI.Events;

/// <summary>An arrow key pressed while this element is focused; return true to keep the key (no focus move).</summary>
public interface IMoveHandler
{
    bool OnMove(MoveDirection direction);
}
