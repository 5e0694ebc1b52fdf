using System.Text;

namespace SkyHop.Platform.Storage;

/// <summary>
/// Text from a file, made safe to put in one log line: control characters, lone surrogates and bytes that are not
/// UTF-8 are written as escapes, so a key holding a line break cannot start a log line of its own, and it is cut short.
/// </summary>
internal static class LoggedText
{
    public const int MaxChars = 40;

    /// <summary><paramref name="text"/> escaped and cut to about <see cref="MaxChars"/> characters.</summary>
    public static string Escape(string text)
    {
        var sb = new StringBuilder();
        int i = 0;
        for (; i < text.Length && sb.Length < MaxChars; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                sb.Append(c).Append(text[++i]);
                continue;
            }
            if (char.IsSurrogate(c) || char.IsControl(c) || c is '\u2028' or '\u2029') AppendEscape(sb, c);
            else sb.Append(c);
        }
        return Finish(sb, i < text.Length);
    }

    /// <summary>UTF-8 bytes as text, escaped like <see cref="Escape(string)"/>; a byte that starts no valid character is shown as \xNN.</summary>
    public static string Escape(ReadOnlySpan<byte> utf8)
    {
        var sb = new StringBuilder();
        while (!utf8.IsEmpty && sb.Length < MaxChars)
        {
            if (Rune.DecodeFromUtf8(utf8, out var rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                sb.Append("\\x").Append(utf8[0].ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
                utf8 = utf8[1..];
                continue;
            }
            if (rune.IsBmp && (char.IsControl((char)rune.Value) || rune.Value is 0x2028 or 0x2029)) AppendEscape(sb, (char)rune.Value);
            else sb.Append(rune.ToString());
            utf8 = utf8[used..];
        }
        return Finish(sb, !utf8.IsEmpty);
    }

    private static void AppendEscape(StringBuilder sb, char c)
    {
        switch (c)
        {
            case '\n': sb.Append("\\n"); break;
            case '\r': sb.Append("\\r"); break;
            case '\t': sb.Append("\\t"); break;
            default: sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    private static string Finish(StringBuilder sb, bool cut) => cut ? sb.Append('…').ToString() : sb.ToString();
}
