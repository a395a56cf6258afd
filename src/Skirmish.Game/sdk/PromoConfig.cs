using System.Globalization;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Urls;

namespace ZuntoSDK;

/// <summary>
/// Reads a cross-promotion configuration: lines of tab-separated Name, Identifier, Priority,
/// Url, StoreUrl (and optionally the file's SHA-256), after a header line. The text comes from
/// outside, so every field is checked: the name becomes a file name and must be a plain one, the
/// addresses must be absolute https, the priority a whole number. A bad row is logged naming the
/// file, the line and the field, and skipped. Rows of this app itself and rows of priority 0 or
/// less are dropped; the rest are sorted by priority, highest first.
/// </summary>
public static class PromoConfig
{
    public const int MaxNameLength = 64;

    public static List<PromoRow> Parse(string text, string file, string ownIdentifier, int maxEntries)
    {
        var rows = new List<PromoRow>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var lineNumber = 0;
        var first = true;
        foreach (var raw in lines)
        {
            lineNumber++;
            if (raw.Trim().Length == 0) continue;
            if (first)
            {
                first = false;
                continue;
            }
            if (rows.Count >= maxEntries)
            {
                Log.Warn($"cross-promotion: {file}: more than {maxEntries} rows; the rest are ignored");
                break;
            }
            if (TryParseRow(raw, out var row, out var error)) rows.Add(row);
            else Log.Warn($"cross-promotion: {file}: line {lineNumber}: {error}; row skipped");
        }
        return rows
            .Where(r => r.Identifier != ownIdentifier && r.Priority > 0)
            .OrderByDescending(r => r.Priority)
            .ToList();
    }

    static bool TryParseRow(string line, out PromoRow row, out string error)
    {
        row = null!;
        var f = line.Split('\t');
        if (f.Length is < 5 or > 6)
        {
            error = $"expected 5 or 6 tab-separated fields, found {f.Length}";
            return false;
        }
        var name = f[0].Trim();
        var id = f[1].Trim();
        var sha = f.Length == 6 ? f[5].Trim().ToLowerInvariant() : "";
        if ((error = CheckName(name)) != "") return false;
        if (id.Length == 0) { error = "field \"Identifier\" is empty"; return false; }
        if (!int.TryParse(f[2].Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var priority))
        {
            error = $"field \"Priority\" is not a whole number: \"{f[2].Trim()}\"";
            return false;
        }
        if (!SafeUrl.IsAllowed(f[3].Trim())) { error = "field \"Url\" is not an absolute https address"; return false; }
        if (!SafeUrl.IsAllowed(f[4].Trim())) { error = "field \"StoreUrl\" is not an absolute https address"; return false; }
        if (sha.Length > 0 && !IsSha256(sha)) { error = "field \"Sha256\" is not 64 hexadecimal digits"; return false; }
        row = new PromoRow(name, id, priority, f[3].Trim(), f[4].Trim(), sha);
        error = "";
        return true;
    }

    /// <summary>Empty when the name can be a file name in the ads folder, else why not.</summary>
    public static string CheckName(string name)
    {
        if (name.Length is 0 or > MaxNameLength) return $"field \"Name\" must be 1 to {MaxNameLength} characters";
        if (name.StartsWith('.') || !name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.'))
            return $"field \"Name\" \"{name}\" is not a plain file name (letters, digits, '_', '-', '.')";
        return "";
    }

    public static bool IsSha256(string s) => s.Length == 64 && s.All(char.IsAsciiHexDigit);
}
