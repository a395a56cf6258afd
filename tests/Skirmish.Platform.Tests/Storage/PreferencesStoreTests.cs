/*
 * Checks that a preferences store keeps ints, floats and strings across restarts, and what it does
 * with damaged, half-written or unwritable files. A restart is played by calling Open again: the
 * new store shares nothing with the old one but the clock and the file, so a test has to Flush
 * before it reopens. Results are read through a reopened store, straight from the files in the
 * temporary folder, or from the log sink attached to the engine. The last test goes through
 * Install and the static Prefs instead, where engine events cause the flush.
 */
using System.Text.Json;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tests.Storage;

public sealed class PreferencesStoreTests : IDisposable
{
    /// <summary>
    /// No test moves this clock, so files set aside in one test get the same stamp. The stamp is in
    /// UTC with milliseconds: 09:26:53.500 at +02:00 becomes 072653500Z.
    /// </summary>
    static readonly ManualWallClock clock = new(new DateTimeOffset(2025, 3, 14, 9, 26, 53, 500, TimeSpan.FromHours(2)));
    const string CorruptStamp = "20250314T072653500Z";

    readonly TempFolder folder = new();
    readonly Engine engine = new();
    readonly MemoryLogSink log = new();

    public PreferencesStoreTests() => engine.AddLogSink(log);

    /// <summary>
    /// The engine goes first, so the folder still exists if an installed store has something left
    /// to write.
    /// </summary>
    public void Dispose()
    {
        engine.Dispose();
        folder.Dispose();
    }

    string PrefsPath => folder.File(PreferencesStore.FileName);

    PreferencesStore Open() => new(PrefsPath, clock);

    /// <summary>
    /// JSON has no number form for the infinities, so they test the file format as well as the
    /// precision. NaN has its own test because it is not compared by bits.
    /// </summary>
    public static TheoryData<float> Floats => new()
    {
        0.1f, 1f / 3f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 16777216f, 1.17549435E-38f,
        float.PositiveInfinity, float.NegativeInfinity,
    };

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_reads_back_bit_for_bit_after_a_restart(float value)
    {
        var store = Open();
        store.SetFloat("f", value);
        store.Flush();

        // Comparing bits tells -0f from 0f, which == treats as equal.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Open().GetFloat("f")));
    }

    [Fact]
    public void Not_a_number_reads_back_as_not_a_number()
    {
        var store = Open();
        store.SetFloat("f", float.NaN);
        store.Flush();

        Assert.True(float.IsNaN(Open().GetFloat("f")));
    }

    [Fact]
    public void Ints_strings_and_presence_survive_a_restart()
    {
        // An empty key, non-ASCII text and characters that JSON must escape. Ints get the "int:"
        // prefix because a key holds one value, and the string set next would replace the int.
        string[] keys = ["MoneyCount", "", "名前", "ключ", "emoji 🎯", "quote \" back \\ slash", "line\nbreak", "tab\tand\u0001control"];
        var store = Open();
        foreach (var (key, i) in keys.Select((k, i) => (k, i)))
        {
            // Adding i gives each key its own number at the bottom of the int range, so swapped
            // keys would show up.
            store.SetInt("int:" + key, int.MinValue + i);
            store.SetString(key, $"value of {key} 🔫 Ж 中文");
        }
        store.SetString("empty value", "");
        store.SetInt("gone", 5);
        store.DeleteKey("gone");
        store.Flush();

        var reopened = Open();
        foreach (var (key, i) in keys.Select((k, i) => (k, i)))
        {
            Assert.Equal(int.MinValue + i, reopened.GetInt("int:" + key));
            Assert.Equal($"value of {key} 🔫 Ж 中文", reopened.GetString(key));
            Assert.True(reopened.HasKey(key));
        }
        Assert.True(reopened.HasKey("empty value"));
        // A stored empty string counts as a value and wins over the caller's default.
        Assert.Equal("", reopened.GetString("empty value", "default"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Equal(7, reopened.GetInt("gone", 7));
        Assert.Equal("d", reopened.GetString("missing", "d"));
        Assert.Equal(0.5f, reopened.GetFloat("missing", 0.5f));
    }

    [Fact]
    public void A_key_holds_one_value_so_a_new_type_replaces_the_old()
    {
        var store = Open();
        store.SetString("k", "text");
        store.SetInt("k", 3);
        store.Flush();

        var reopened = Open();
        Assert.Equal(3, reopened.GetInt("k"));
        // Reading a key as a type it no longer holds gives the default, not a converted "3".
        Assert.Equal("none", reopened.GetString("k", "none"));
        reopened.DeleteKey("k");
        Assert.False(reopened.HasKey("k"));
    }

    [Fact]
    public void Half_a_surrogate_pair_reads_the_same_before_and_after_a_restart()
    {
        // A nickname cut in the middle of an emoji: the file cannot hold the half, so memory must not either.
        var cut = "ab🎯"[..3];
        var store = Open();
        store.SetString(cut, cut);
        // The emoji takes two UTF-16 units, so the cut keeps "ab" and its first half. What memory
        // returns before the flush is the expected value, not the cut text itself. Looking up by
        // the same cut key must also work on both sides of the restart.
        var before = store.GetString(cut);
        store.Flush();

        Assert.Equal(before, Open().GetString(cut));
        Assert.True(Open().HasKey(cut));
    }

    [Fact]
    public void Delete_all_empties_the_store_on_disk()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.SetFloat("b", 2);
        // The first flush puts the keys on disk, so the second has something to remove.
        store.Flush();
        store.DeleteAll();
        store.Flush();

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
    }

    /// <summary>
    /// The cases are broken JSON, an empty file, a wrong root or section type, and values of the
    /// wrong type or range: 3000000000 is above int.MaxValue, 2147483647. The last case pairs a
    /// good int with a bad string to show that loading is all or nothing.
    /// </summary>
    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"ints\": [] }")]
    [InlineData("{ \"ints\": { \"a\": \"1\" } }")]
    [InlineData("{ \"ints\": { \"a\": 1.5 } }")]
    [InlineData("{ \"ints\": { \"a\": 3000000000 } }")]
    [InlineData("{ \"floats\": { \"a\": true } }")]
    [InlineData("{ \"strings\": { \"a\": 1 } }")]
    [InlineData("{ \"ints\": { \"good\": 1 }, \"strings\": { \"bad\": null } }")]
    public void A_corrupt_file_is_moved_aside_and_the_store_starts_from_defaults(string contents)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(contents);
        File.WriteAllBytes(PrefsPath, bytes);

        var store = Open();

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("good"));
        // The damaged file is moved, not copied, and its bytes stay unchanged under the new name.
        Assert.False(File.Exists(PrefsPath));
        var aside = PrefsPath + ".corrupt-" + CorruptStamp;
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        var error = Assert.Single(log.Errors);
        Assert.Contains(PrefsPath, error);
        Assert.Contains(aside, error);

        // The store stays usable after the failure, and its next flush creates a new file at the
        // usual path.
        store.SetInt("a", 2);
        store.Flush();
        Assert.Equal(2, Open().GetInt("a"));
    }

    [Fact]
    public void A_second_corrupt_file_at_the_same_moment_does_not_replace_the_first()
    {
        File.WriteAllText(PrefsPath, "first");
        // Constructing the store is enough to move the file aside, which frees the path for the
        // second one. Both get the same stamp, so the second takes the suffix "-2".
        Open();
        File.WriteAllText(PrefsPath, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(PrefsPath + ".corrupt-" + CorruptStamp));
        Assert.Equal("second", File.ReadAllText(PrefsPath + ".corrupt-" + CorruptStamp + "-2"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_replaced()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        File.WriteAllText(PrefsPath + ".tmp", "{ \"ints\": { \"a\": 99, \"half-writ");

        var reopened = Open();
        Assert.Equal(1, reopened.GetInt("a"));
        Assert.Empty(log.Errors);

        // The value has to differ from the stored 1, since an unchanged store writes nothing. This
        // flush must get past the leftover .tmp file and leave none behind.
        reopened.SetInt("a", 2);
        reopened.Flush();
        Assert.False(File.Exists(PrefsPath + ".tmp"));
        using var document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Equal(2, document.RootElement.GetProperty("ints").GetProperty("a").GetInt32());
    }

    [Fact]
    public void A_failed_write_leaves_the_old_file_whole_and_is_retried()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Flush();
        var before = File.ReadAllBytes(PrefsPath);
        Directory.CreateDirectory(PrefsPath + ".tmp"); // the temporary file cannot be created

        store.SetInt("a", 2);
        store.SetString("b", "new");
        store.Flush();
        // The second failing flush must not log again: a single error is expected below, although
        // both attempts fail.
        store.Flush();

        Assert.True(store.IsDirty);
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        Assert.Contains(PrefsPath, Assert.Single(log.Errors));

        Directory.Delete(PrefsPath + ".tmp");
        // Nothing is set again here. The store stayed dirty after the failures, and that alone
        // makes this flush write both pending values.
        store.Flush();
        Assert.False(store.IsDirty);
        Assert.Equal("new", Open().GetString("b"));
    }

    [Fact]
    public void Flush_writes_only_when_something_changed()
    {
        var store = Open();
        Assert.False(store.IsDirty);
        store.SetInt("a", 1);
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        Assert.True(store.IsDirty);
        store.Flush();
        Assert.False(store.IsDirty);

        // With the file gone, any write would bring it back, so its absence after the next flush
        // proves that nothing was written.
        File.Delete(PrefsPath);
        store.SetInt("a", 1);
        // NaN over NaN has to count as unchanged, although NaN == NaN is false; a plain comparison
        // would leave the store dirty after each such call.
        store.SetFloat("f", float.NaN);
        store.SetString("s", "x");
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
        store.Flush();
        Assert.False(File.Exists(PrefsPath));

        store.SetFloat("f", 0f);
        store.Flush();
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void An_installed_store_flushes_at_the_end_of_the_frame_on_focus_loss_and_on_quit()
    {
        var store = PreferencesStore.Install(engine, folder.Path);
        Assert.Same(store, engine.GetService<PreferencesStore>());

        Prefs.SetInt("MoneyCount", 1000);
        Prefs.SetString("name", "Ж");
        Assert.False(File.Exists(PrefsPath)); // memory first
        Assert.Equal(1000, Prefs.GetInt("MoneyCount"));
        engine.RunFrame(1f / 60f);
        Assert.Equal(1000, Open().GetInt("MoneyCount"));

        Prefs.SetFloat("LookSensitivity_New", 0.7f);
        // No frame runs after the change, so the focus loss itself must have caused the write. The
        // same holds for the Shutdown below.
        engine.SendFocus(false);
        Assert.Equal(0.7f, Open().GetFloat("LookSensitivity_New"));

        Prefs.DeleteKey("name");
        engine.Shutdown();
        Assert.False(Open().HasKey("name"));
    }
}
