/*
 * Checks how ContentLoader turns JSON files into plain C# objects and how it reports what it
 * cannot accept. The small classes at the top are binding targets that between them cover the
 * supported member types and attributes. Most tests write a file into a temporary folder through
 * LoaderWith, load it, and compare both the object and the collected ContentError list. Faults in
 * content are gathered and not thrown until ThrowIfErrors is called, whereas a class that cannot
 * be bound throws at once. References are checked in a later step, after the known names have been
 * declared.
 */
using System.Numerics;
using Skirmish.Platform.Content;
using Skirmish.Platform.Tests.Storage;

namespace Skirmish.Platform.Tests.Content;

/// <summary>
/// The member Null is an ordinary name here: content selects it with the string "Null", not with a
/// JSON null.
/// </summary>
public enum Side { Null, Police, Terrorist }

/// <summary>
/// The defaults differ from what the tests write, so a value that was left out can be told from one
/// that was read.
/// </summary>
public sealed class WeaponInfo
{
    [ContentRequired] public string name = "";
    [ContentRange(0, 100), ContentDesc("Damage of one hit, in health points")] public float damage = 10;
    public int clip = 30;
    public long total = 5;
    public double rate = 1.5;
    public bool auto;
    public Side side = Side.Police;
    public Vector3 offset = new(0, 1, 0);
    /// <summary>
    /// Nullable with a default of 4, so an explicit null in the file, which gives null, can be told
    /// from a missing field, which keeps 4.
    /// </summary>
    public int? limit = 4;
    [ContentRef("sprite")] public string icon = "";
}

/// <summary>
/// Its kick of 2 differs from the 9 TableInfo gives it, which reveals whose defaults a nested
/// object starts from.
/// </summary>
public sealed class RecoilInfo
{
    public float kick = 2;
    public float recover = 0.5f;
}

public sealed class TableInfo
{
    public List<WeaponInfo> weapons = [];
    public WeaponInfo[] spares = [];
    public Dictionary<string, int> prices = new() { ["Deagle"] = 0 };
    [ContentRef("template")] public List<string> templates = [];
    /// <summary>
    /// The range applies to each element, not to the length of the list: [1, 6] is reported at
    /// $.strengths[1].
    /// </summary>
    [ContentRange(1, 5)] public List<int> strengths = [3];
    public List<int?> slots = [];
    public Vector2 size = new(1, 2);
    public RecoilInfo recoil = new() { kick = 9 };
    public string? note = "default note";
    /// <summary>
    /// A readonly field is still filled from the file: the full test reads 2 here.
    /// </summary>
    public readonly int version = 1;
    /// <summary>
    /// Properties bind too, under a name whose first letter is lower case: "level" fills it, while
    /// "Level" is an unknown field.
    /// </summary>
    public int Level { get; set; } = 3;
    public IReadOnlyList<Side> sides { get; init; } = [];
}

/// <summary>
/// A member typed object gives the loader nothing to bind against, so this class serves to provoke
/// the fault for unsupported types.
/// </summary>
public sealed class BrokenInfo
{
    public object anything = new();
}

public sealed class ContentLoaderTests : IDisposable
{
    const string File = "tables/weapons.json";
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Writes the file before creating the loader, and roots the loader at the temporary folder so
    /// that paths in errors stay relative, such as tables/weapons.json.
    /// </summary>
    ContentLoader LoaderWith(string json, string file = File)
    {
        folder.Write(file, json);
        return new ContentLoader(folder.Path);
    }

    [Fact]
    public void A_file_binds_every_supported_type_and_keeps_defaults_for_what_it_leaves_out()
    {
        var loader = LoaderWith("""
            // comments and trailing commas are allowed
            {
              "weapons": [
                { "name": "AK47", "damage": 25.5, "clip": 30, "total": 9000000000, "rate": 0.1, "auto": true,
                  "side": "Terrorist", "offset": [1, 2.5, -3], "limit": null, "icon": "ak_icon" },
                { "name": "Deagle", "clip": 5.0 },
              ],
              "spares": [ { "name": "M3" } ],
              "prices": { "AK47": 500, "odd key": 1 },
              "templates": [ "Soldier" ],
              "strengths": [ 1, 5 ],
              "slots": [ 2, null ],
              "size": [ 3, 4 ],
              "recoil": { "recover": 0.25 },
              "note": null,
              "version": 2,
              "level": 7,
              "sides": [ "Police", "Null" ],
            }
            """);

        var table = loader.Load<TableInfo>(File)!;

        Assert.Empty(loader.Errors);
        var ak = table.weapons[0];
        // The total of 9000000000 is beyond the range of an int, so it proves that long fields are
        // read at full width.
        Assert.Equal(("AK47", 25.5f, 30, 9000000000L, 0.1, true, Side.Terrorist), (ak.name, ak.damage, ak.clip, ak.total, ak.rate, ak.auto, ak.side));
        Assert.Equal(new Vector3(1, 2.5f, -3), ak.offset);
        Assert.Null(ak.limit);
        var deagle = table.weapons[1];
        // A number written as 5.0 is accepted for an int because its value is whole; 2.5 is
        // rejected in the error cases below. The other fields were left out and keep their
        // defaults.
        Assert.Equal((5, 10f, Side.Police, new Vector3(0, 1, 0), 4), (deagle.clip, deagle.damage, deagle.side, deagle.offset, deagle.limit));
        Assert.Equal("M3", Assert.Single(table.spares).name);
        // The file's entries replace the default dictionary and are not merged into it, so the
        // initial "Deagle" entry is gone.
        Assert.Equal(new Dictionary<string, int> { ["AK47"] = 500, ["odd key"] = 1 }, table.prices);
        // Both ends of the range 1 to 5 are allowed, and the default element 3 is replaced, not
        // appended to.
        Assert.Equal([1, 5], table.strengths);
        Assert.Equal([2, null], table.slots);
        Assert.Equal(new Vector2(3, 4), table.size);
        // A nested object starts from its own class's defaults, not the owner's initialiser.
        Assert.Equal((2f, 0.25f), (table.recoil.kick, table.recoil.recover));
        Assert.Null(table.note);
        Assert.Equal((2, 7), (table.version, table.Level));
        Assert.Equal([Side.Police, Side.Null], table.sides);
    }

    [Fact]
    public void An_empty_object_leaves_every_default()
    {
        var loader = LoaderWith("{}");

        var table = loader.Load<TableInfo>(File)!;

        Assert.Empty(loader.Errors);
        // With no "recoil" in the file the owner's initialiser stands, so kick is 9 here, not the
        // 2 a nested object in the file would start from.
        Assert.Equal(("default note", 3, 9f, new Vector2(1, 2)), (table.note, table.Level, table.recoil.kick, table.size));
        Assert.Equal([3], table.strengths);
    }

    [Theory]
    [InlineData("""{ "weapons": [ {"name":"a"}, {"name":"b"}, {"name":"c"}, {"name":"d", "damagee": 5} ] }""", "$.weapons[3].damagee", "unknown field 'damagee'")]
    [InlineData("""{ "Level": 2 }""", "$.Level", "unknown field 'Level'")]
    [InlineData("""{ "weapons": [ {"name":"a", "damage": "high"} ] }""", "$.weapons[0].damage", "expected a number, found a string")]
    [InlineData("""{ "weapons": [ {"name":"a", "clip": 2.5} ] }""", "$.weapons[0].clip", "expected a whole number, found 2.5")]
    [InlineData("""{ "weapons": [ {"name":"a", "clip": 3000000000} ] }""", "$.weapons[0].clip", "number 3000000000 does not fit (limits -2147483648 to 2147483647)")]
    [InlineData("""{ "weapons": [ {"name":"a", "damage": 1e40} ] }""", "$.weapons[0].damage", "number 1e40 is too large")]
    [InlineData("""{ "weapons": [ {"name":"a", "clip": null} ] }""", "$.weapons[0].clip", "expected a number, found null")]
    [InlineData("""{ "weapons": [ {"name":"a", "auto": 1} ] }""", "$.weapons[0].auto", "expected true or false, found a number")]
    [InlineData("""{ "weapons": [ {"name": 7} ] }""", "$.weapons[0].name", "expected a string, found a number")]
    [InlineData("""{ "weapons": [ {"damage": 5} ] }""", "$.weapons[0].name", "missing required field 'name'")]
    [InlineData("""{ "weapons": [ {"name":"a", "damage": 150} ] }""", "$.weapons[0].damage", "value 150 is out of range 0 to 100")]
    [InlineData("""{ "weapons": [ {"name":"a", "damage": -0.5} ] }""", "$.weapons[0].damage", "value -0.5 is out of range 0 to 100")]
    [InlineData("""{ "strengths": [ 1, 6 ] }""", "$.strengths[1]", "value 6 is out of range 1 to 5")]
    [InlineData("""{ "weapons": [ {"name":"a", "side": "police"} ] }""", "$.weapons[0].side", "unknown Side 'police'; allowed: Null, Police, Terrorist")]
    [InlineData("""{ "weapons": [ {"name":"a", "side": 1} ] }""", "$.weapons[0].side", "expected the name of a Side (Null, Police, Terrorist), found a number")]
    [InlineData("""{ "sides": [ "Police", "1" ] }""", "$.sides[1]", "unknown Side '1'; allowed: Null, Police, Terrorist")]
    [InlineData("""{ "size": [ 1, 2, 3 ] }""", "$.size", "expected an array of 2 numbers [x, y], found 3")]
    [InlineData("""{ "weapons": [ {"name":"a", "offset": "up"} ] }""", "$.weapons[0].offset", "expected an array of 3 numbers [x, y, z], found a string")]
    [InlineData("""{ "weapons": [ {"name":"a", "offset": [1, "x", 3]} ] }""", "$.weapons[0].offset[1]", "expected a number, found a string")]
    [InlineData("""{ "weapons": { "name": "a" } }""", "$.weapons", "expected an array, found an object")]
    [InlineData("""{ "weapons": [ "AK47" ] }""", "$.weapons[0]", "expected an object, found a string")]
    [InlineData("""{ "prices": [ 1 ] }""", "$.prices", "expected an object, found an array")]
    [InlineData("""{ "prices": { "AK47": "cheap" } }""", "$.prices.AK47", "expected a number, found a string")]
    [InlineData("""{ "prices": { "big gun": true } }""", "$.prices['big gun']", "expected a number, found a boolean")]
    [InlineData("""{ "templates": [ "a", null ] }""", "$.templates[1]", "expected a string, found null")]
    [InlineData("""{ "level": 1, "level": 2 }""", "$.level", "duplicate field 'level'")]
    [InlineData("""[ { "level": 1 } ]""", "$", "expected an object, found an array")]
    public void A_bad_value_is_reported_with_file_path_and_reason(string json, string path, string message)
    {
        var loader = LoaderWith(json);

        var table = loader.Load<TableInfo>(File);

        // A bad value does not stop the load: an object comes back even when the root is an array
        // instead of an object.
        Assert.NotNull(table);
        // Single matters as much as the text: one fault must give one error, with no follow-up
        // errors from the same value. ContentError compares by value, so file, path and message
        // are all checked.
        Assert.Equal(new ContentError(File, path, message), Assert.Single(loader.Errors));
    }

    [Fact]
    public void A_wrong_value_leaves_the_default_and_the_rest_of_the_file_loads()
    {
        var loader = LoaderWith("""{ "level": "high", "note": "kept", "weapons": [ {"name":"a"}, 5, {"name":"b", "clip": "x"} ] }""");

        var table = loader.Load<TableInfo>(File)!;

        Assert.Equal(3, table.Level);
        Assert.Equal("kept", table.note);
        // The bare 5 in the middle is dropped from the list instead of leaving a null or blank
        // weapon, so "b" moves up to index 1.
        Assert.Equal(["a", "b"], table.weapons.Select(w => w.name));
        // The weapon with the bad clip stays in the list and only that field falls back to its
        // default of 30.
        Assert.Equal(30, table.weapons[1].clip);
    }

    [Fact]
    public void Every_error_in_a_file_is_reported_in_file_order()
    {
        var loader = LoaderWith("""
            {
              "weapons": [ { "damage": 500, "sidee": "Police" }, { "name": "b", "side": "Robot" } ],
              "size": "big",
              "extra": 1
            }
            """);

        loader.Load<TableInfo>(File);

        // Errors follow the order of the text, except that a missing required field is known only
        // when its object ends. That is why the missing name comes after the damage and sidee
        // errors of the same weapon.
        Assert.Equal(
        [
            $"{File}: $.weapons[0].damage: value 500 is out of range 0 to 100",
            $"{File}: $.weapons[0].sidee: unknown field 'sidee'",
            $"{File}: $.weapons[0].name: missing required field 'name'",
            $"{File}: $.weapons[1].side: unknown Side 'Robot'; allowed: Null, Police, Terrorist",
            $"{File}: $.size: expected an array of 2 numbers [x, y], found a string",
            $"{File}: $.extra: unknown field 'extra'",
        ], loader.Errors.Select(e => e.ToString()));
    }

    [Fact]
    public void Malformed_json_is_reported_with_line_and_position_and_loads_nothing()
    {
        var loader = LoaderWith("{\n  \"level\": 1,\n  \"weapons\" []\n}");

        // Broken syntax gives null, unlike a wrong value, which still gives an object.
        Assert.Null(loader.Load<TableInfo>(File));

        var error = Assert.Single(loader.Errors);
        Assert.Equal((File, "$"), (error.File, error.Path));
        // Line and position both count from 1: on the third line two spaces, nine characters of
        // "weapons" with its quotes and one space put the bracket at 13.
        Assert.Equal("malformed JSON at line 3, position 13: '[' is invalid after a property name. Expected a ':'.", error.Message);
    }

    [Fact]
    public void A_missing_reference_names_its_kind_and_place_once_names_are_declared()
    {
        var loader = LoaderWith("""
            { "templates": [ "Soldier", "Ghost", "" ],
              "weapons": [ { "name": "a", "icon": "ak_icon" }, { "name": "b", "icon": "missing" }, { "name": "c" } ] }
            """);
        // Loading only notes the references. Names may be declared afterwards, so files can refer
        // to things defined in files loaded later.
        loader.Load<TableInfo>(File);
        loader.DeclareNames("template", ["Soldier", "Zombie"]);
        loader.DeclareNames("sprite", ["ak_icon"]);

        Assert.Empty(loader.Errors);
        loader.ResolveReferences();
        // The second call must add nothing: a reference that was reported once is not reported
        // again.
        loader.ResolveReferences();

        Assert.Equal(
        [
            new ContentError(File, "$.templates[1]", "no template named 'Ghost'"),
            new ContentError(File, "$.weapons[1].icon", "no sprite named 'missing'"),
        ], loader.Errors);
    }

    [Fact]
    public void Throw_if_errors_lists_every_error_one_a_line_including_the_owners_rules()
    {
        var loader = LoaderWith("""{ "templates": [ "Ghost" ], "levl": 1 }""");
        loader.Load<TableInfo>(File);
        // Lets the caller add checks of its own, here for a file this loader has not read, to the
        // same list.
        loader.AddError("maps/dock.json", "$.markers", "no marker of side Police");

        // No template names were declared and ResolveReferences was not called, so the throw
        // itself must resolve references and treat an undeclared kind as having no names. Hence
        // the "Ghost" error comes last, after the one added by hand.
        var ex = Assert.Throws<ContentException>(loader.ThrowIfErrors);

        Assert.Equal(3, ex.Errors.Count);
        Assert.Equal(
        [
            "3 content errors:",
            $"{File}: $.levl: unknown field 'levl'",
            "maps/dock.json: $.markers: no marker of side Police",
            $"{File}: $.templates[0]: no template named 'Ghost'",
        ], ex.Message.Split('\n'));
    }

    [Fact]
    public void A_clean_load_does_not_throw()
    {
        var loader = LoaderWith("""{ "templates": [ "Soldier" ] }""");
        loader.Load<TableInfo>(File);
        loader.DeclareNames("template", ["Soldier"]);

        // The test passes if this returns, since an exception would fail it.
        loader.ThrowIfErrors();
    }

    [Theory]
    [InlineData("tables/missing.json", "file not found")]
    [InlineData("../outside.json", "the path leaves the content folder")]
    [InlineData("/etc/passwd", "the path leaves the content folder")]
    public void A_file_that_cannot_be_loaded_gives_null_and_an_error(string path, string message)
    {
        // This file really exists one level above the loader's root, so the error for
        // ../outside.json must come from the path check and not from a failed lookup.
        folder.Write("outside.json", "{}");
        folder.Write("content/inside.json", "{}");
        var loader = new ContentLoader(folder.File("content"));

        Assert.Null(loader.Load<TableInfo>(path));
        Assert.Null(loader.ReadText(path));

        // Load and ReadText each add an error of their own for the same path, hence two equal
        // entries.
        Assert.Equal([new ContentError(path, "$", message), new ContentError(path, "$", message)], loader.Errors);
    }

    [Fact]
    public void Text_files_and_listings_are_read_relative_to_the_content_folder()
    {
        folder.Write("lists/bots.tsv", "name\tside\nAlex\tPolice\n");
        folder.Write("maps/b.json", "{}");
        folder.Write("maps/a.json", "\uFEFF{ \"level\": 4 }");
        folder.Write("maps/extra/c.json", "{}");
        folder.Write("maps/notes.txt", "");
        var loader = new ContentLoader(folder.Path);

        Assert.Equal("name\tside\nAlex\tPolice\n", loader.ReadText("lists/bots.tsv"));
        // The listing descends into subfolders, gives paths relative to the content root with
        // forward slashes, and is sorted, although b.json was written before a.json.
        Assert.Equal(["maps/a.json", "maps/b.json", "maps/extra/c.json"], loader.ListFiles("maps", "*.json"));
        Assert.Equal(5, loader.ListFiles("", "*").Count);
        Assert.Equal(loader.ListFiles("", "*"), loader.ListFiles(".", "*"));
        // A folder that does not exist gives an empty list and no error, as the last assertion
        // confirms.
        Assert.Empty(loader.ListFiles("nothing", "*.json"));
        Assert.Equal(4, loader.Load<TableInfo>("maps/a.json")!.Level); // a byte-order mark is fine
        Assert.Empty(loader.Errors);
    }

    [Fact]
    public void A_class_the_loader_cannot_fill_is_a_code_fault_naming_the_member()
    {
        var loader = LoaderWith("{}");

        // The JSON is an empty object that never mentions the member, so the exception depends on
        // the class alone and not on the content.
        var ex = Assert.Throws<InvalidOperationException>(() => loader.Load<BrokenInfo>(File));

        Assert.StartsWith("BrokenInfo.anything: Content cannot hold a Object", ex.Message);
    }
}
