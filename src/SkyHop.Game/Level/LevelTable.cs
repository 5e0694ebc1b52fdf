namespace SkyHop.Game.Level;

/// <summary>
/// The ten levels of a flying scene, one row each, tested in the order given. Level 1 keeps the scene as built
/// unless a row says otherwise; any number without a row applies nothing.
/// </summary>
public sealed class LevelTable(IReadOnlyList<LevelRow> rows)
{
    public const int LastLevel = 10;

    public IReadOnlyList<LevelRow> Rows { get; } = rows;

    // Levels 2 and 3 share a start point, and level 7 (not level 1) uses the first one.
    public static LevelTable Day { get; } = new(
    [
        new(7, m => m.position, m => m.skybox3, Offkrnahaina: false, Ground: false),
        new(2, m => m.position2),
        new(3, m => m.position2, Offkrnahaina: false),
        new(4, m => m.position3, Offkrnahaina: true),
        new(5, m => m.position4, m => m.skybox1, Offkrnahaina: true),
        new(6, m => m.position5, m => m.skybox2, Ambient: LevelRow.Black, Offkrnahaina: true),
        new(8, m => m.position6, Offkrnahaina: true, Ground: false, Rain: true),
        new(9, m => m.position7, Offkrnahaina: true, Ground: true),
        new(10, m => m.position8, Offkrnahaina: true, Ground: true),
    ]);

    public LevelRow? For(int level)
    {
        foreach (var row in Rows)
            if (row.Level == level) return row;
        return null;
    }
}
