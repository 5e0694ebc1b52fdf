namespace SkyHop.Game.FrontEnd.Settings;

/// <summary>Stepping through a setting's choices with one button: each press takes the next, after the last the first.</summary>
public static class ChoiceCycle
{
    /// <summary>The choice after <paramref name="current"/>; the first when <paramref name="current"/> is none of them.</summary>
    public static int After(IReadOnlyList<int> choices, int current)
    {
        int at = -1;
        for (int i = 0; i < choices.Count; i++)
            if (choices[i] == current) at = i;
        return choices[(at + 1) % choices.Count];
    }
}
