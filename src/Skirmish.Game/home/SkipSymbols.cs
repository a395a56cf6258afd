using System.Text;

namespace Skirmish.Game.Home;

/// <summary>
/// The symbols the word filter ignores: white space, ASCII punctuation, full-width and CJK
/// punctuation, Greek letters, Roman numerals, mathematical and other signs, and box drawing.
/// </summary>
public static class SkipSymbols
{
    // Ranges are inclusive; a single symbol is a range of one.
    static readonly (char from, char to)[] ranges =
    [
        (' ', ' '), ('\t', '\t'), ('\r', '\r'), ('\n', '\n'),
        ('\u0021', '\u002F'), ('\u003A', '\u0040'), ('\u005B', '\u0060'), ('\u007B', '\u007E'),
        .. Singles("\u00B7\uFF01\uFFE5\u2026\uFF08\uFF09\u2014\u3010\u3011\u3001\uFF1B\u2019\uFF0C\u3002\uFF1A\u201D\u300A\u300B\uFF1F"),
        ('\u03B1', '\u03C1'), ('\u03C3', '\u03C9'), ('\u0391', '\u03A1'), ('\u03A3', '\u03A9'),
        .. Singles("\u02C9\u00A8\u2018\u201C\u3005\uFF5E\u2016\u2236\uFF02\uFF07\uFF40\uFF5C\u3003\u3014\u3015\u3008\u3009"),
        ('\u300C', '\u300F'),
        .. Singles("\uFF0E\u3016\u3017\uFF3B\uFF3D\uFF5B\uFF5D"),
        ('\u2160', '\u216B'),
        .. Singles("\u2248\u2261\u2260\uFF1D\u2264\u2265\uFF1C\uFF1E\u226E\u226F\u2237\u00B1\uFF0B\uFF0D\u00D7\u00F7\uFF0F\u222B\u222E\u221D\u221E\u2227\u2228\u2211\u220F\u222A\u2229\u2208\u2235\u2234\u22A5\u2225\u2220\u2312\u2299\u224C\u223D\u221A"),
        .. Singles("\u00A7\u2116\u2606\u2605\u25CB\u25CF\u25CE\u25C7\u25C6\u25A1\u2103\u2030\u20AC\u25A0\u25B3\u25B2\u203B\u2192\u2190\u2191\u2193\u3013\u00A4\u00B0\uFF03\uFF06\uFF20\uFF3C\uFE3F\uFF3F\uFFE3\u2015\u2642\u2640"),
        ('\u2500', '\u250E'), ('\u2510', '\u254B'),
    ];

    /// <summary>Every skip symbol once.</summary>
    public static readonly string Default = Build();

    static (char, char)[] Singles(string symbols) => [.. symbols.Select(c => (c, c))];

    static string Build()
    {
        var text = new StringBuilder();
        foreach (var (from, to) in ranges)
            for (var c = from; c <= to; c++) text.Append(c);
        return text.ToString();
    }
}
