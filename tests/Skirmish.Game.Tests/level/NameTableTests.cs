/*
 * Feeds tab-separated name tables to NameTables and MyNickName and checks which tables are refused
 * and which names are drawn. The text enters at three levels: as a string given to Check, as files
 * in a folder read by Load, and as tables set on MyNickName, whose two draw methods serve the two
 * sides. The column a draw reads depends on the static ZVSDK.CurChannel, so the tests that draw
 * set it before they hand over any tables.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Testing;
using Skirmish.Platform.Content;
using Skirmish.Platform.Objects;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class NameTableTests
{
    const string Header = "id\tlocal\tworld\tnote";

    /// <summary>
    /// Both line endings pass. A final newline is refused because it leaves an empty last row, a
    /// row of three cells or a header of two breaks the column rule, and a header alone has no
    /// names.
    /// </summary>
    [Theory]
    [InlineData(Header + "\nA1\t甲\tAlpha\tx", null)]
    [InlineData(Header + "\r\nA1\t甲\tAlpha\tx", null)]
    [InlineData(Header + "\nA1\t甲\tAlpha\tx\n", NameTables.RuleNoTrailingRow)]
    [InlineData(Header + "\nA1\t甲\tAlpha", NameTables.RuleColumns)]
    [InlineData("id\tlocal\nA1\t甲\tAlpha\tx", NameTables.RuleColumns)]
    [InlineData(Header, NameTables.RuleRows)]
    public void A_table_a_draw_could_not_use_is_refused_naming_file_and_rule(string text, string? rule)
    {
        var loader = new ContentLoader(Path.GetTempPath());
        var ok = NameTables.Check(loader, "names/test.tsv", text);

        Assert.Equal(rule is null, ok);
        // Only the start of the message is compared, so the text after the rule may carry details.
        if (rule is null) Assert.Empty(loader.Errors);
        else Assert.Contains(loader.Errors, e => e.File == "names/test.tsv" && e.Message.StartsWith(rule));
    }

    [Fact]
    public void Fewer_than_two_usable_tables_are_reported_and_the_one_left_serves_both_sides()
    {
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-names-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, NameTables.Folder));
        try
        {
            File.WriteAllText(Path.Combine(folder, "names/good.tsv"), Header + "\nA1\t甲\tAlpha\tx");
            // This table differs from the good one only by its final newline, which is enough to
            // have it refused.
            File.WriteAllText(Path.Combine(folder, "names/bad.tsv"), Header + "\nA1\t甲\tAlpha\tx\n");
            var loader = new ContentLoader(folder);
            var tables = NameTables.Load(loader);

            // The surviving table is still returned although the shortage is reported, so names
            // can be drawn from it.
            Assert.Equal(["names/good.tsv"], tables.Select(t => t.name));
            Assert.Contains(loader.Errors, e => e.Message.StartsWith(NameTables.RuleTables));
            Assert.Contains(loader.Errors, e => e.File == "names/bad.tsv");

            using var game = TestGame.Boot();
            ZVSDK.CurChannel = ZVSDK.SdkChannel.Null;
            var names = new GameObject("ZUNTO").AddComponent<MyNickName>();
            names.NameTextAssets = [.. tables];
            // The component was added to an active object before it had tables, so they are read
            // by an explicit call.
            names.ReadTables();
            Assert.Equal("甲", names.GetAPoliceName());
            Assert.Equal("甲", names.GetATerroristName());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData(ZVSDK.SdkChannel.Null, 1)]
    [InlineData(ZVSDK.SdkChannel.GooglePlay, 2)]
    public void Draws_never_take_the_header_come_from_two_tables_and_use_the_channels_column(ZVSDK.SdkChannel channel, int column)
    {
        // The prefix marks the source of each name: row 7 of table P holds Plocal7 and Pworld7.
        static NameTextAsset Table(string prefix) => new(prefix, Header + string.Concat(Enumerable.Range(1, 200).Select(i => $"\n{prefix}{i}\t{prefix}local{i}\t{prefix}world{i}\tx")));
        using var game = TestGame.Boot(seed: 3);
        ZVSDK.CurChannel = channel;
        var go = new GameObject("ZUNTO");
        // The object stays inactive until its tables are assigned, so no explicit ReadTables call
        // is needed here.
        go.SetActive(false);
        var names = go.AddComponent<MyNickName>();
        names.NameTextAssets = [Table("P"), Table("Q"), Table("R")];
        go.SetActive(true);

        var police = Enumerable.Range(0, 300).Select(_ => names.GetAPoliceName()).ToList();
        var terrorists = Enumerable.Range(0, 300).Select(_ => names.GetATerroristName()).ToList();
        var kind = column == 1 ? "local" : "world";
        Assert.All(police.Concat(terrorists), n => Assert.Contains(kind, n));
        // The header cells would pass the check above, since they contain the same words, so they
        // are ruled out by exact comparison.
        Assert.DoesNotContain(police.Concat(terrorists), n => n is "local" or "world");
        // The first letter is the table's prefix, so one distinct letter means that a side keeps
        // to one table for all its draws.
        Assert.Single(police.Select(n => n[0]).Distinct());
        Assert.Single(terrorists.Select(n => n[0]).Distinct());
        Assert.NotEqual(police[0][0], terrorists[0][0]);
        // 300 even draws from 200 names give about 155 different ones, so 100 leaves a wide
        // margin.
        Assert.True(police.Distinct().Count() > 100);
    }

    [Fact]
    public void The_shipped_tables_hold_many_local_and_world_names()
    {
        var tables = NameTables.Load(new ContentLoader(ContentLoader.DefaultRoot));
        Assert.True(tables.Count >= NameTables.MinTables);
        foreach (var table in tables)
        {
            var rows = NameTables.Cut(NameTables.SplitRows(table.text)).Skip(1).ToList();
            Assert.True(rows.Count >= 100, $"{table.name} has {rows.Count} names");
            Assert.All(rows, r => Assert.True(r[1].Length > 0 && r[2].Length > 0 && r[1] != r[2], $"{table.name}: {string.Join('|', r)}"));
        }
    }
}
