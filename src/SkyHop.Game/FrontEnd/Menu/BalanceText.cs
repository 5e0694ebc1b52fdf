namespace SkyHop.Game.FrontEnd.Menu;

/// <summary>The coin balance as a plain decimal, made again only when the balance changed, so a still menu builds no strings.</summary>
public sealed class BalanceText
{
    private int _shown;
    private string _text = "0";

    public string For(int balance)
    {
        if (balance != _shown) { _shown = balance; _text = balance.ToString(System.Globalization.CultureInfo.InvariantCulture); }
        return _text;
    }
}
