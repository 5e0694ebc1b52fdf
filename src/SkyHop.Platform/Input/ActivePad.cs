namespace SkyHop.Platform.Input;

/// <summary>
/// Which of several connected gamepads steers: the last one used. A pad that starts being used while the steering one
/// is idle takes over; when the steering pad goes away, the first one still connected steers.
/// </summary>
public sealed class ActivePad
{
    /// <summary>Index of the steering pad, −1 while none is connected.</summary>
    public int Current { get; private set; } = -1;

    /// <summary>Chooses from this frame's pads: whether each is connected and whether it is being used now.</summary>
    public int Update(ReadOnlySpan<bool> connected, ReadOnlySpan<bool> inUse)
    {
        bool currentUsed = Current >= 0 && Current < connected.Length && connected[Current] && inUse[Current];
        if (!currentUsed)
            for (int i = 0; i < connected.Length; i++)
                if (connected[i] && inUse[i]) { Current = i; break; }
        if (Current < 0 || Current >= connected.Length || !connected[Current])
        {
            Current = -1;
            for (int i = 0; i < connected.Length; i++)
                if (connected[i]) { Current = i; break; }
        }
        return Current;
    }
}
