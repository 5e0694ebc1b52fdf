namespace SkyHop.Platform.Storage;

/// <summary>
/// What was wrong with a save's entries, for one log line: every problem is counted, but only the first few are
/// described, so a save of half a million bad entries still makes a line one can read.
/// </summary>
internal sealed class EntryProblems
{
    public const int Described = 5;

    private readonly List<string> _first = new(Described);

    public int Count { get; private set; }

    public void Add(string problem)
    {
        if (_first.Count < Described) _first.Add(problem);
        Count++;
    }

    /// <summary>The first few problems and how many more there were.</summary>
    public override string ToString() =>
        Count > _first.Count ? $"{string.Join("; ", _first)}; and {Count - _first.Count} more" : string.Join("; ", _first);
}
