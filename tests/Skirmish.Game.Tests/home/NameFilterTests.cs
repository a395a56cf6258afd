/*
 * Covers the two halves of name entry: IllegalWordsDetection, which masks listed words, and
 * NameInput, which limits the width of a name and stores it. The filter tests build a component
 * from a short list and compare its output. The field tests put an InputField, a filter and a
 * NameInput on one object, while the last test uses the real menu with a restart. Components need
 * a running engine, so a game is booted before any of them is made.
 */
using System.Globalization;
using Skirmish.Game.Home;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class NameFilterTests
{
    /// <summary>
    /// Splits the text the way the shipped list is split, so the rows can hold several words with
    /// either line ending. A game must already be booted.
    /// </summary>
    static IllegalWordsDetection Filter(string list)
    {
        var filter = new GameObject("Filter").AddComponent<IllegalWordsDetection>();
        filter.Init(IllegalWordsDetection.SplitLines(list));
        return filter;
    }

    /// <summary>
    /// Masking swaps characters one for one, so the output keeps the input's length. For "f*u c-k!"
    /// the four letters become stars, while the space, the dash and the signs stay where they are.
    /// </summary>
    [Theory]
    [InlineData("ab", "xAb", "x**")]                           // case kept, letters masked
    [InlineData("ab", "a.b", "*.*")]                           // a symbol between the letters stays
    [InlineData("fuck", "f*u c-k!", "*** *-*!")]
    [InlineData("a.b", "ab", "**")]                            // symbols in the list are dropped too
    [InlineData("a\nabc", "abc", "*bc")]                       // the one-letter word wins at its position
    [InlineData("ab\r\nbc", "abc", "***")]                     // overlapping words are all masked
    [InlineData("ab", "abab", "****")]
    [InlineData("motherfucker", "MotherFucker99", "************99")] // longer than eight letters
    [InlineData("傻逼", "你傻逼吗", "你**吗")]
    [InlineData("сука", "СУКА", "****")]
    [InlineData("", "a.b fuck", "a.b fuck")]                   // an empty list changes nothing, symbols included
    [InlineData("ab", "\uFFFFab\uFFFF", "\uFFFF**\uFFFF")]     // the last code unit is inside the tables
    [InlineData("\uFFFF", "x\uFFFFx", "x*x")]
    [InlineData("ab", "abc", "**c")]
    [InlineData("abc", "ab", "ab")]
    public void Listed_words_are_masked(string list, string input, string expected)
    {
        using var game = TestGame.Boot();
        var filter = Filter(list);
        Assert.Equal(expected, filter.Filter(input, '*'));
        // The yes or no check must agree with the mask: it is true exactly when filtering changes
        // the text.
        Assert.Equal(expected != input, filter.IsExistIllegalWords(input));
    }

    [Fact]
    public void Lower_casing_is_the_same_for_list_and_text_in_a_turkish_culture()
    {
        using var game = TestGame.Boot();
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            Assert.Equal("*****", Filter("IDIOT").Filter("idiot", '*'));
            Assert.Equal("*****", Filter("idiot").Filter("IDIOT", '*'));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }

    [Fact]
    public void The_skip_list_holds_290_symbols_and_the_shipped_word_list_loads()
    {
        // Counting distinct entries means a symbol listed twice cannot make up for a missing one.
        Assert.Equal(290, SkipSymbols.Default.Distinct().Count());
        Assert.DoesNotContain('\u03C2', SkipSymbols.Default);
        Assert.DoesNotContain('\u250F', SkipSymbols.Default);
        var words = IllegalWordsDetection.SplitLines(IllegalWordList.Read(Platform.Content.ContentLoader.DefaultRoot));
        // Guards the checks below: with an empty list nothing would be masked and the Alexander
        // check would pass for no reason.
        Assert.True(words.Length > 50);
        using var game = TestGame.Boot();
        // The words are joined again because the helper takes raw text and splits it itself.
        var filter = Filter(string.Join('\n', words));
        Assert.Equal("Sniper_****", filter.Filter("Sniper_Shit", '*'));
        Assert.Equal("Alexander", filter.Filter("Alexander", '*'));
    }

    static (InputField field, NameInput name) Field(TestGame game, string culture)
    {
        // The culture is set, and the field and filter are added, before NameInput, so all of them
        // are in place by the time that component starts.
        game.Engine.GetService<DeviceInfo>().SystemCultureName = culture;
        var go = new GameObject("Name");
        var field = go.AddComponent<InputField>();
        go.AddComponent<IllegalWordsDetection>();
        return (field, go.AddComponent<NameInput>());
    }

    /// <summary>
    /// The rows fit a width of 1 for a, 2 for 名 and 4 for the emoji, against a limit of 12 for the
    /// two Chinese cultures and 20 for the others. So 名 fits 10 times in en-US and 6 times in
    /// zh-TW.
    /// </summary>
    [Theory]
    [InlineData("en-US", "a", 20)]
    [InlineData("en-US", "名", 10)]
    [InlineData("en-US", "😀", 5)]
    [InlineData("zh-CN", "a", 12)]
    [InlineData("zh-TW", "名", 6)]
    [InlineData("zh-CN", "😀", 3)]
    [InlineData("ja-JP", "名", 10)]
    public void Typing_stops_at_the_width_limit(string culture, string glyph, int fits)
    {
        using var game = TestGame.Boot();
        var (field, _) = Field(game, culture);
        // Thirty glyphs pass every limit. They go in one code unit at a time, so an emoji arrives
        // as two separate halves.
        for (var i = 0; i < 30; i++) foreach (var c in glyph) field.Append(c);
        // The text length counts code units: five emoji of two units each give 10.
        Assert.Equal(fits * glyph.Length, field.text.Length);
    }

    [Fact]
    public void A_selection_counts_as_replaced_in_either_direction_and_no_pair_is_split()
    {
        using var game = TestGame.Boot();
        var (field, _) = Field(game, "en-US");
        field.SetTextWithoutNotify(new string('a', 20));
        field.selectionAnchorPosition = 20;
        field.selectionFocusPosition = 19;
        field.Append('é');                                    // 19 + 2 > 20, even selected leftward
        Assert.Equal(new string('a', 20), field.text);
        // With all 20 letters selected, the width left after the replacement is 0, so b fits
        // although the field was full.
        field.selectionAnchorPosition = 0;
        field.selectionFocusPosition = 20;
        field.Append('b');
        Assert.Equal("b", field.text);
        field.SetTextWithoutNotify(new string('a', 17));
        field.caretPosition = 17;
        // The first half alone must be refused, or the field would keep half a character: 17 + 4 =
        // 21 is over 20.
        field.Append('\uD83D');                               // a pair would need 4 of the 3 left
        Assert.Equal(17, field.text.Length);
    }

    /// <summary>
    /// Blank names turn into Player, and a cut never splits a character: 19 letters and an emoji
    /// would be 23 wide, so the emoji goes as a whole.
    /// </summary>
    [Theory]
    [InlineData("", "Player")]
    [InlineData("   ", "Player")]
    [InlineData("Ace.Shit", "Ace.****")]
    [InlineData("abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrst")]
    [InlineData("名名名名名名名名名名名", "名名名名名名名名名名")]
    [InlineData("abcdefghijklmnopqrs😀", "abcdefghijklmnopqrs")]
    public void Ending_the_edit_cuts_filters_and_stores_the_name(string typed, string stored)
    {
        using var game = TestGame.Boot();
        var (field, name) = Field(game, "en-US");
        // A list of one word replaces whatever was loaded, so the result does not depend on the
        // shipped words.
        name._illegalWordsDetection!.Init(["shit"]);
        name.OnEndEdit(typed);
        Assert.Equal(stored, field.text);
        Assert.Equal(stored, Prefs.GetString(MenuUiCanvas.PlayerNameKey, ""));
    }

    [Fact]
    public void The_menus_name_field_takes_a_typed_name_filters_it_and_keeps_it_after_a_restart()
    {
        const string field = HomeTestKit.Menu + "/TopBar/playerIDObj/nameInputField";
        var folder = Path.Combine(Path.GetTempPath(), "skirmish-name-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var home = HomeTestKit.StartAtMenu(folder))
            {
                Assert.Equal("Player", home.Ui.Text(field + "/Text"));
                // No list is set here, so the mask proves that the menu loads its own words.
                home.Ui.Type(field, "xFUCKx");
                Assert.Equal("x****x", home.MenuCanvas.nameInputField!.text);
            }
            // The first session has been disposed by now; the same folder hands its stored name to
            // this one.
            using var again = HomeTestKit.StartAtMenu(folder);
            Assert.Equal("x****x", again.MenuCanvas.nameInputField!.text);
        }
        finally { if (Directory.Exists(folder)) Directory.Delete(folder, true); }
    }
}
