using System.Globalization;

namespace SkyHop.Game.Widgets;

/// <summary>
/// The whole numbers the HUD's live read-outs show, made once: a changing speed, height or distance then builds no
/// string. Numbers outside the table are formatted as they come.
/// </summary>
public static class NumberTexts
{
    public const int Tabled = 10000;

    private static readonly string[] Table = Enumerable.Range(0, Tabled).Select(n => n.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int n) => n >= 0 && n < Tabled ? Table[n] : n.ToString(CultureInfo.InvariantCulture);
}
