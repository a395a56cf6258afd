using Skirmish.Game.Boot;
using Skirmish.Platform.Content;

namespace Skirmish.Game.Level;

/// <summary>One bot-name table as read from its file: a header row, then one name a row.</summary>
public sealed record NameTextAsset(string name, string text);

/// <summary>
/// The bot-name tables under content/names: tab-separated, four columns (id, local name, world
/// name, a note), a header row first. A table that a draw could not use is refused with its
/// file and the rule it breaks, so no draw is left without a row to take.
/// </summary>
public static class NameTables
{
    public const string Folder = "names";
    public const string Pattern = "*.tsv";
    public const int Columns = 4;
    /// <summary>The two sides draw from two different tables.</summary>
    public const int MinTables = 2;

    public const string RuleColumns = "four columns";
    public const string RuleNoTrailingRow = "no trailing empty row";
    public const string RuleRows = "a name row";
    public const string RuleTables = "two name tables";

    /// <summary>The tables that passed their rules at the last load, in file order.</summary>
    public static IReadOnlyList<NameTextAsset> Loaded { get; private set; } = [];

    static NameTables() => StaticState.OnReset(() => Loaded = []);

    public static IReadOnlyList<NameTextAsset> Load(ContentLoader loader)
    {
        var accepted = new List<NameTextAsset>();
        foreach (var file in loader.ListFiles(Folder, Pattern))
        {
            var text = loader.ReadText(file);
            if (text is not null && Check(loader, file, text)) accepted.Add(new NameTextAsset(file, text));
        }
        if (accepted.Count < MinTables)
            loader.AddError(Folder + "/", "$", $"{RuleTables}: the police and terrorist names come from two different tables, " +
                $"found {accepted.Count} usable {Pattern} file(s); both sides draw from the same names meanwhile");
        return Loaded = accepted;
    }

    /// <summary>Checks one table's text, reporting each fault under <paramref name="file"/>; false when refused.</summary>
    public static bool Check(ContentLoader loader, string file, string text)
    {
        if (text.EndsWith('\n'))
        {
            loader.AddError(file, "$", $"{RuleNoTrailingRow}: the text ends with a line feed, which makes an empty last row; the table is refused");
            return false;
        }
        var rows = SplitRows(text);
        var ok = true;
        for (var i = 0; i < rows.Length; i++)
        {
            var columns = rows[i].Split('\t').Length;
            if (columns >= Columns) continue;
            loader.AddError(file, $"row {i + 1}", $"{RuleColumns}: every row has at least {Columns} tab-separated columns (id, local name, world name, note), found {columns}; the table is refused");
            ok = false;
        }
        if (ok && rows.Length < 2)
        {
            loader.AddError(file, "$", $"{RuleRows}: after the header row there must be at least one name; the table is refused");
            ok = false;
        }
        return ok;
    }

    /// <summary>Rows at line feeds; a carriage return before a line feed is dropped.</summary>
    public static string[] SplitRows(string text) => [.. text.Split('\n').Select(r => r.TrimEnd('\r'))];

    /// <summary>A table's rows cut into their first four columns.</summary>
    public static string[][] Cut(string[] rows) => [.. rows.Select(r => r.Split('\t').Take(Columns).ToArray())];
}
