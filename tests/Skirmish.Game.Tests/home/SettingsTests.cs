using Skirmish.Game.Data;
using Skirmish.Game.Home;
using Skirmish.Game.Home.Settings;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.Services.Url;
using Skirmish.Platform.Storage;
using ZuntoSDK;
using static Skirmish.Game.Tests.Home.RewardSteps;

namespace Skirmish.Game.Tests.Home;

[Collection(GameCollection.Name)]
public class SettingsTests
{
    const string Grid = SettingsPanel + "/Languages/Grid/";
    const string Slider = SettingsPanel + "/Sound/soundSlider";

    static HomeTestKit OpenSettings(bool withSdk = false)
    {
        var home = StartAtTitle(withSdk);
        home.Ui.Click(HomeTestKit.Title + "/Btns/TopBtns/settingBtn");
        home.Game.Advance(0.3f);
        return home;
    }

    static SettingUi Window(HomeTestKit home) => home.Ui.Get<SettingUi>(Settings);

    [Theory]
    [InlineData("franceBtn", "French", "Paramètres", "Jouer")]
    [InlineData("spainBtn", "Spanish", "Ajustes", "Jugar")]
    [InlineData("japaneseBtn", "Japanese", null, null)]
    public void A_language_button_switches_the_texts_on_screen_keeps_the_choice_and_highlights_itself(
        string button, string language, string? settings, string? play)
    {
        using var home = OpenSettings();
        Assert.Equal("Settings", home.Ui.Text(SettingsPanel + "/Ribbon/Title"));
        home.Ui.Click(Grid + button);

        Assert.Equal(language, Localization.CurrentLanguage);
        Assert.Equal(language, Prefs.GetString(LocalizationService.LanguageKey, ""));
        var title = home.Ui.Text(SettingsPanel + "/Ribbon/Title");
        Assert.NotEqual("Settings", title);
        if (settings is not null) Assert.Equal(settings, title);
        if (play is not null) Assert.Equal(play, home.Ui.Text(HomeTestKit.Title + "/Btns/playBtn/Text"));
        home.Ui.Click(SettingsPanel + "/backBtn");
        home.OpenDaily();
        Assert.Equal(Localization.Translate("Day", 3), home.Ui.Text(DailyPanel + "/Days/Day3/DayPlate/DayText"));
        Assert.NotEqual("Day 3", home.Ui.Text(DailyPanel + "/Days/Day3/DayPlate/DayText"));
        var ui = Window(home);
        Assert.All(ui.languageBtns, b => Assert.Equal(b.language == language ? ui.selectColor : ui.defaultColor, b.image.color));
    }

    [Theory]
    [InlineData(0.456f, 0.45f, "0.45")]
    [InlineData(0.29f, 0.29f, "0.29")]
    [InlineData(1f, 1f, "1")]
    [InlineData(0f, 0f, "0")]
    public void The_volume_slider_cuts_to_hundredths_and_stores_the_volume(float moved, float volume, string shown)
    {
        using var home = OpenSettings();
        if (moved == 1f) home.Ui.SetSlider(Slider, 0.5f);
        home.Ui.SetSlider(Slider, moved);
        Assert.Equal(volume, MySoundUtility.SoundVolume);
        Assert.Equal(volume, Prefs.GetFloat(HomeMgr.SoundVolumeKey, -1f));
        Assert.Equal(shown, home.Ui.Text(SettingsPanel + "/Sound/soundValue"));
        Assert.Equal(volume == 0f, home.Ui.IsShown(HomeTestKit.Title + "/Btns/TopBtns/soundBtn/soundOffObj"));
    }

    [Fact]
    public void The_title_sound_switch_is_stored_and_the_slider_shows_it_when_the_window_opens()
    {
        using var home = StartAtTitle();
        home.Ui.Click(HomeTestKit.Title + "/Btns/TopBtns/soundBtn");
        Assert.Equal(0f, Prefs.GetFloat(HomeMgr.SoundVolumeKey, -1f));
        home.Ui.Click(HomeTestKit.Title + "/Btns/TopBtns/settingBtn");
        home.Game.Advance(0.3f);
        Assert.Equal(0f, home.Ui.Get<Skirmish.Platform.UI.Slider>(Slider).value);
        Assert.Equal("0", home.Ui.Text(SettingsPanel + "/Sound/soundValue"));
    }

    [Fact]
    public void Privacy_and_terms_open_the_channels_pages_and_back_closes_with_the_banner_again()
    {
        using var home = OpenSettings(withSdk: true);
        var urls = home.Game.Engine.GetService<RecordingUrlService>();
        home.Ui.Click(SettingsPanel + "/Links/privacyBtn");
        home.Ui.Click(SettingsPanel + "/Links/termsBtn");
        Assert.Equal([GameConfig.PrivacyUrl(), GameConfig.TermsUrl()], urls.Opened);
        Assert.All(urls.Opened, u => Assert.StartsWith("https://", u));

        home.Ui.Click(SettingsPanel + "/backBtn");
        Assert.False(home.Ui.IsShown(SettingsPanel));
        Assert.True(home.Ui.IsShown(HomeTestKit.Title + "/Btns/playBtn"));
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://127.0.0.1:8080/terms", true)]
    [InlineData("http://example.org/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://user:secret@example.org/", false)]
    [InlineData("/legal/privacy.html", false)]
    [InlineData("", false)]
    public void Only_https_pages_are_opened(string url, bool opened)
    {
        var service = new RecordingUrlService();
        Assert.Equal(opened, service.Open(url));
        Assert.Equal(opened ? 1 : 0, service.Opened.Count);
    }
}
