namespace BrainGames.Engine;

/// <summary>
/// Colour tags in label text: <c>&lt;color=#RRGGBB&gt;..&lt;/color&gt;</c> or #RRGGBBAA, nested. A tag
/// that is not well formed, and a closing tag with nothing open, stay in the text as written; a tag left
/// open colours the rest. Carriage returns are dropped, so Windows line ends break lines once.
/// </summary>
public static class RichText
{
    private const string Open = "<color=";
    private const string Close = "</color>";

    /// <summary>
    /// Fills <paramref name="plain"/> with the text without tags and <paramref name="colorIndex"/> with one
    /// entry per character: an index into <paramref name="palette"/>, or -1 for the label's own colour.
    /// </summary>
    public static void Parse(string source, List<char> plain, List<int> colorIndex, List<Color> palette)
    {
        plain.Clear();
        colorIndex.Clear();
        palette.Clear();
        Span<int> stack = stackalloc int[16];
        var depth = 0;
        var i = 0;
        while (i < source.Length)
        {
            if (source[i] == '<')
            {
                if (TryOpenTag(source, i, out var color, out var length))
                {
                    palette.Add(color);
                    if (depth < stack.Length)
                        stack[depth++] = palette.Count - 1;
                    i += length;
                    continue;
                }
                if (depth > 0 && string.CompareOrdinal(source, i, Close, 0, Close.Length) == 0)
                {
                    depth--;
                    i += Close.Length;
                    continue;
                }
            }
            if (source[i] == '\r')
            {
                i++;
                continue;
            }
            plain.Add(source[i]);
            colorIndex.Add(depth > 0 ? stack[depth - 1] : -1);
            i++;
        }
    }

    private static bool TryOpenTag(string s, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(s, at, Open, 0, Open.Length) != 0)
            return false;
        var start = at + Open.Length;
        var end = s.IndexOf('>', start);
        if (end < 0)
            return false;
        var value = s.AsSpan(start, end - start);
        if (value.Length is not (7 or 9) || value[0] != '#')
            return false;
        foreach (var c in value[1..])
            if (!char.IsAsciiHexDigit(c))
                return false;
        color = Color.FromHex(value.ToString());
        length = end + 1 - at;
        return true;
    }
}
