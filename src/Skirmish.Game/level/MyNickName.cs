using Skirmish.Game.Data;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Level;

/// <summary>
/// The bot names, held by the game's root object: one table drawn for the police and a different
/// one for the terrorists, read once when the root is created, so both sides keep their tables
/// until the game restarts.
/// </summary>
public sealed class MyNickName : Component
{
    /// <summary>The name tables to draw from; the loaded content's when none are set before creation.</summary>
    public NameTextAsset[] NameTextAssets = [];

    public string[] policeIdNames = [];
    public string[] terroristIdNames = [];
    public string[][] policeIdNamess = [];
    public string[][] terroristIdNamess = [];

    /// <summary>Ids a draw must avoid; nothing fills them.</summary>
    public List<string> policeNameIdList = [];
    public List<string> terroristNameIdList = [];

    protected override void Awake()
    {
        if (NameTextAssets.Length == 0) NameTextAssets = [.. NameTables.Loaded];
        ReadTables();
    }

    public void ReadTables()
    {
        if (NameTextAssets.Length == 0)
        {
            Log.Error($"MyNickName: no usable name table under content/{NameTables.Folder}; bots go without names");
            return;
        }
        var a = Rng.Range(0, NameTextAssets.Length);
        // With a single table both sides share it; with more, the second draw differs from the first.
        var b = NameTextAssets.Length == 1 ? a : (a + Rng.Range(1, NameTextAssets.Length)) % NameTextAssets.Length;
        policeIdNames = NameTables.SplitRows(NameTextAssets[a].text);
        policeIdNamess = NameTables.Cut(policeIdNames);
        terroristIdNames = NameTables.SplitRows(NameTextAssets[b].text);
        terroristIdNamess = NameTables.Cut(terroristIdNames);
    }

    public string GetAPoliceName() => Draw(policeIdNamess, policeNameIdList);

    public string GetATerroristName() => Draw(terroristIdNamess, terroristNameIdList);

    // Row 0 is the header. Only rows whose id is not to be avoided are drawn from, so a draw
    // ends even when every id is avoided (it then takes any row).
    static string Draw(string[][] rows, List<string> avoid)
    {
        if (rows.Length < 2) return "";
        var candidates = Enumerable.Range(1, rows.Length - 1).Where(i => rows[i].Length > 2 && !avoid.Contains(rows[i][0])).ToList();
        if (candidates.Count == 0) candidates = [.. Enumerable.Range(1, rows.Length - 1).Where(i => rows[i].Length > 2)];
        if (candidates.Count == 0) return "";
        var row = rows[candidates[Rng.Range(0, candidates.Count)]];
        return GameConfig.IsWorldVersion() ? row[2] : row[1];
    }
}
