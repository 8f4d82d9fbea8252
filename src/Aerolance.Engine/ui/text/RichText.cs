using System.Text;

namespace Aerolance.Engine;

/// <summary>
/// Colour markup: &lt;color=#RRGGBB&gt; or #RRGGBBAA opens a colour, &lt;/color&gt; closes the innermost one, and
/// colours nest. Any other text in angle brackets, and a closing tag with nothing open, is shown as it stands.
/// </summary>
public static class RichText
{
    private const string OPEN = "<color=";
    private const string CLOSE = "</color>";

    public static List<TextRun> Parse(string text)
    {
        var runs = new List<TextRun>();
        var stack = new List<Color>();
        var current = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out var length, out var opened))
            {
                var closing = opened is null;
                if (!closing || stack.Count > 0)
                {
                    Flush(runs, current, stack);
                    if (opened is { } c) stack.Add(c);
                    else stack.RemoveAt(stack.Count - 1);
                    i += length;
                    continue;
                }
            }
            current.Append(text[i]);
            i++;
        }
        Flush(runs, current, stack);
        return runs;
    }

    /// <summary>The text without its markup.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    private static void Flush(List<TextRun> runs, StringBuilder current, List<Color> stack)
    {
        if (current.Length == 0) return;
        runs.Add(new TextRun(current.ToString(), stack.Count > 0 ? stack[^1] : null));
        current.Clear();
    }

    /// <summary>A colour tag at <paramref name="at"/>: its length, and its colour (none for a closing tag).</summary>
    private static bool TryTag(string text, int at, out int length, out Color? color)
    {
        color = null;
        length = 0;
        if (string.CompareOrdinal(text, at, CLOSE, 0, CLOSE.Length) == 0)
        {
            length = CLOSE.Length;
            return true;
        }
        if (string.CompareOrdinal(text, at, OPEN, 0, OPEN.Length) != 0) return false;
        var end = text.IndexOf('>', at + OPEN.Length);
        if (end < 0) return false;
        var value = text.Substring(at + OPEN.Length, end - at - OPEN.Length).Trim('"');
        if (!Color.TryParseHex(value, out var c)) return false;
        color = c;
        length = end - at + 1;
        return true;
    }
}
