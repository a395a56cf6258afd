using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>One character of a text after its mark-up is taken out, with the style the mark-up gave it.</summary>
public readonly record struct StyledChar(int codepoint, int index, Color color, bool bold, int length);

/// <summary>
/// Reads the mark-up a text may carry: &lt;color=#RRGGBB&gt; (or #RRGGBBAA, or a colour name),
/// &lt;b&gt; and &lt;i&gt;, with their closing tags, nested (&lt;size&gt; is accepted and ignored). A tag that
/// does not parse is shown as it stands.
/// </summary>
public static class RichText
{
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.white, ["black"] = Color.black, ["red"] = Color.red, ["green"] = new(0, 0.5f, 0),
        ["blue"] = Color.blue, ["yellow"] = new(1, 1, 0), ["orange"] = new(1, 0.65f, 0), ["grey"] = Color.gray,
        ["gray"] = Color.gray, ["cyan"] = new(0, 1, 1), ["magenta"] = new(1, 0, 1), ["lime"] = Color.green,
    };

    /// <summary>The characters to lay out; <c>index</c> is each one's position in the plain text (mark-up removed).</summary>
    public static List<StyledChar> Parse(string text, Color baseColor, bool baseBold, bool markup)
    {
        var result = new List<StyledChar>(text.Length);
        var colors = new Stack<Color>();
        var boldDepth = 0;
        var plainIndex = 0;
        for (var i = 0; i < text.Length;)
        {
            if (markup && text[i] == '<' && TryTag(text, i, out var tagEnd, out var tag))
            {
                var handled = true;
                if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
                {
                    var v = tag[6..].Trim('"', '\'');
                    if (TryColor(v, out var c)) colors.Push(c); else handled = false;
                }
                else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) { if (colors.Count > 0) colors.Pop(); }
                else if (tag is "b" or "B") boldDepth++;
                else if (tag is "/b" or "/B") boldDepth = Math.Max(0, boldDepth - 1);
                else if (tag is "i" or "I" or "/i" or "/I") { }
                // Sizes inside a text are not drawn; the tag is dropped so it does not show.
                else if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase) || tag.Equals("/size", StringComparison.OrdinalIgnoreCase)) { }
                else handled = false;
                if (handled)
                {
                    i = tagEnd + 1;
                    continue;
                }
            }
            var cp = char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])
                ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
            var len = cp > 0xFFFF ? 2 : 1;
            result.Add(new StyledChar(cp, plainIndex, colors.Count > 0 ? colors.Peek() with { a = colors.Peek().a * baseColor.a } : baseColor, baseBold || boldDepth > 0, len));
            plainIndex += len;
            i += len;
        }
        return result;
    }

    /// <summary>The text with its mark-up removed.</summary>
    public static string Strip(string text)
    {
        var sb = new System.Text.StringBuilder(text.Length);
        foreach (var c in Parse(text, Color.white, false, true)) sb.Append(char.ConvertFromUtf32(c.codepoint));
        return sb.ToString();
    }

    static bool TryTag(string s, int start, out int end, out string tag)
    {
        end = s.IndexOf('>', start + 1);
        tag = "";
        if (end < 0 || end - start > 40) return false;
        tag = s.Substring(start + 1, end - start - 1);
        return tag.Length > 0;
    }

    static bool TryColor(string v, out Color c)
    {
        if (v.StartsWith('#')) return Color.TryParseHtml(v, out c);
        return named.TryGetValue(v, out c);
    }
}
