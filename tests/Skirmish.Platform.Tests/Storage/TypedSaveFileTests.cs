/*
 * Checks that the typed save file keeps dates, ints and dictionaries of bools across restarts,
 * notices real changes, and sets damaged files aside. As with the preferences tests, Open builds a
 * new instance over the same path, so what it returns must have come from disk. IsDirty shows
 * whether a Set call counted as a change. The last test uses the installed instance through the
 * static SaveFile and lets the end of a frame do the flush.
 */
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tests.Storage;

public sealed class TypedSaveFileTests : IDisposable
{
    /// <summary>
    /// Stands still at 03:04:05 UTC, which gives the stamp 20250102T030405000Z expected in the
    /// corrupt-file test.
    /// </summary>
    static readonly ManualWallClock clock = new(new DateTimeOffset(2025, 1, 2, 3, 4, 5, TimeSpan.Zero));

    readonly TempFolder folder = new();
    readonly Engine engine = new();
    readonly MemoryLogSink log = new();

    public TypedSaveFileTests() => engine.AddLogSink(log);

    public void Dispose()
    {
        engine.Dispose();
        folder.Dispose();
    }

    string SavePath => folder.File(TypedSaveFile.FileName);

    TypedSaveFile Open() => new(SavePath, clock);

    /// <summary>
    /// The added ticks are fractions of a second finer than a millisecond: 1234567 ticks are
    /// 0.1234567 s. A format that stops at milliseconds would fail, as would one that drops the
    /// half-hour offset or overflows at either end of the range.
    /// </summary>
    public static TheoryData<DateTimeOffset> Dates => new()
    {
        new DateTimeOffset(2024, 5, 1, 12, 34, 56, TimeSpan.FromHours(5.5)).AddTicks(1234567),
        new DateTimeOffset(2024, 12, 31, 23, 59, 59, TimeSpan.FromHours(-8)).AddTicks(9999999),
        new DateTimeOffset(2000, 2, 29, 0, 0, 0, TimeSpan.Zero),
        DateTimeOffset.MinValue,
        DateTimeOffset.MaxValue,
    };

    [Theory]
    [MemberData(nameof(Dates))]
    public void A_date_reads_back_with_its_ticks_and_offset_after_a_restart(DateTimeOffset date)
    {
        var save = Open();
        save.SetDate("LastLoginTime", date);
        save.Flush();

        var read = Open().GetDate("LastLoginTime");
        // EqualsExact compares the offset too, while == would accept any date at the same instant.
        Assert.True(date.EqualsExact(read), $"{date:O} read back as {read:O}");
    }

    [Fact]
    public void The_same_instant_in_another_offset_is_a_change()
    {
        var save = Open();
        var utc = new DateTimeOffset(2024, 1, 1, 10, 0, 0, TimeSpan.Zero);
        save.SetDate("d", utc);
        save.Flush();
        // 10:00 at +00:00 becomes 13:00 at +03:00. The two are equal under ==, so the store must
        // compare offsets as well or the new one would be lost.
        save.SetDate("d", utc.ToOffset(TimeSpan.FromHours(3)));

        Assert.True(save.IsDirty);
        save.Flush();
        Assert.Equal(TimeSpan.FromHours(3), Open().GetDate("d").Offset);
    }

    [Fact]
    public void Ints_and_bool_dictionaries_survive_a_restart()
    {
        var save = Open();
        save.SetInt("PlayerLevel", 7);
        save.SetBoolDictionary("consent", new Dictionary<string, bool> { ["ads"] = true, ["analytics"] = false, ["ключ 🎯"] = true, [""] = false });
        save.SetBoolDictionary("empty", new Dictionary<string, bool>());
        save.SetInt("gone", 1);
        save.DeleteKey("gone");
        save.Flush();

        var reopened = Open();
        Assert.Equal(7, reopened.GetInt("PlayerLevel"));
        Assert.Equal(new Dictionary<string, bool> { ["ads"] = true, ["analytics"] = false, ["ключ 🎯"] = true, [""] = false },
            reopened.GetBoolDictionary("consent"));
        // An empty dictionary is a stored value, different from a missing key.
        Assert.True(reopened.HasKey("empty"));
        Assert.Empty(reopened.GetBoolDictionary("empty"));
        Assert.False(reopened.HasKey("gone"));
        // Missing keys give the caller's fallback, or the type's default when none is passed.
        Assert.Equal(new Dictionary<string, bool> { ["x"] = true }, reopened.GetBoolDictionary("missing", new Dictionary<string, bool> { ["x"] = true }));
        Assert.Equal(default, reopened.GetDate("missing"));
    }

    [Fact]
    public void A_dictionary_read_out_is_a_copy_that_stores_nothing_until_set_back()
    {
        var save = Open();
        save.SetBoolDictionary("d", new Dictionary<string, bool> { ["a"] = true });
        save.Flush();

        var copy = save.GetBoolDictionary("d");
        // Changing the returned dictionary must reach neither the stored one nor the dirty flag.
        copy["b"] = true;
        Assert.False(save.IsDirty);
        Assert.False(save.GetBoolDictionary("d").ContainsKey("b"));

        // A new dictionary with equal contents is no change, so the comparison goes by entries and
        // not by reference.
        save.SetBoolDictionary("d", new Dictionary<string, bool> { ["a"] = true });
        Assert.False(save.IsDirty);
        save.SetBoolDictionary("d", copy);
        Assert.True(save.IsDirty);
    }

    /// <summary>
    /// Unreadable dates, wrong value types, a null int and cut-off JSON all take the same path:
    /// file set aside, one error logged, empty store.
    /// </summary>
    [Theory]
    [InlineData("{ \"dates\": { \"d\": \"yesterday\" } }")]
    [InlineData("{ \"dates\": { \"d\": 5 } }")]
    [InlineData("{ \"boolDictionaries\": { \"d\": [true] } }")]
    [InlineData("{ \"boolDictionaries\": { \"d\": { \"a\": 1 } } }")]
    [InlineData("{ \"ints\": { \"i\": null } }")]
    [InlineData("{ \"ints\": ")]
    public void A_corrupt_file_is_moved_aside_and_the_file_starts_empty(string contents)
    {
        File.WriteAllText(SavePath, contents);

        var save = Open();

        Assert.False(save.HasKey("d"));
        Assert.Equal(contents, File.ReadAllText(SavePath + ".corrupt-20250102T030405000Z"));
        Assert.Contains(SavePath, Assert.Single(log.Errors));
    }

    [Fact]
    public void An_installed_save_file_flushes_at_the_end_of_the_frame()
    {
        var save = TypedSaveFile.Install(engine, folder.Path);
        Assert.Same(save, engine.GetService<TypedSaveFile>());
        var when = new DateTimeOffset(2024, 6, 1, 8, 0, 0, TimeSpan.FromHours(2));

        SaveFile.SetDate("LastRewardTime", when);
        SaveFile.SetInt("LastRewardDay", 3);
        SaveFile.SetBoolDictionary("flags", new Dictionary<string, bool> { ["a"] = true });
        Assert.False(File.Exists(SavePath));
        engine.RunFrame(1f / 60f);

        var reopened = Open();
        Assert.True(when.EqualsExact(reopened.GetDate("LastRewardTime")));
        Assert.Equal(3, reopened.GetInt("LastRewardDay"));
        // Read through the static SaveFile, so this asks the installed instance and not the
        // reopened one.
        Assert.True(SaveFile.HasKey("flags"));
    }
}
