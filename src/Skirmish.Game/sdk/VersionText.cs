using System.Globalization;

namespace ZuntoSDK;

/// <summary>Dotted version numbers ("1.2.10"): missing parts count as 0; a text that is not one compares as nothing.</summary>
public static class VersionText
{
    public static bool TryParse(string? text, out int[] parts)
    {
        parts = [];
        if (string.IsNullOrWhiteSpace(text)) return false;
        var pieces = text.Trim().Split('.');
        var result = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out result[i])) return false;
        parts = result;
        return true;
    }

    /// <summary>Whether <paramref name="candidate"/> is a later version than <paramref name="installed"/>; false when either is not a version.</summary>
    public static bool IsNewer(string? candidate, string? installed)
    {
        if (!TryParse(candidate, out var a) || !TryParse(installed, out var b)) return false;
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            var x = i < a.Length ? a[i] : 0;
            var y = i < b.Length ? b[i] : 0;
            if (x != y) return x > y;
        }
        return false;
    }
}
