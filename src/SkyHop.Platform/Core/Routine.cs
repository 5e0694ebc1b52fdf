namespace SkyHop.Platform.Core;

/// <summary>A running timed routine; keep it to stop that one routine later.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait> Body { get; }
    internal Wait Current { get; set; }
    internal float Remaining { get; set; }
    internal long ResumeFrame { get; set; }

    /// <summary>False once the routine ran to its end or was stopped.</summary>
    public bool IsRunning { get; internal set; } = true;
}
