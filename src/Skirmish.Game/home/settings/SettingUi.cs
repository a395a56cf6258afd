using System.Globalization;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.Services.Url;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home.Settings;

/// <summary>
/// The title screen's settings window: the eleven languages, the sound volume, and the privacy
/// policy and terms pages. The chosen language is kept by the localisation service, the volume
/// in the preferences.
/// </summary>
public sealed class SettingUi : Component, IHomeWindow
{
    /// <summary>One language button with the image that shows whether it is chosen.</summary>
    public sealed record LanguageButton(string language, Button button, Image image);

    public CanvasGroup? UiCanvasGroup;
    public RectTransform? UiRectTransform;
    public Button? backBtn;
    public Button? privacyBtn;
    public Button? termsBtn;
    public readonly List<LanguageButton> languageBtns = [];
    public Color selectColor = new(1f, 0.8f, 0.22f);
    public Color defaultColor = new(0.36f, 0.45f, 0.64f);
    public Slider? soundSlider;
    public Text? soundValue;

    protected override void Awake()
    {
        UpdateLanguageShow();
        backBtn?.onClick.AddListener(OnClickBackBtn);
        privacyBtn?.onClick.AddListener(OnClickPrivacyBtn);
        termsBtn?.onClick.AddListener(OnClickTermsBtn);
        foreach (var entry in languageBtns) entry.button.onClick.AddListener(() => OnClickLanguageBtn(entry));
        soundSlider?.onValueChanged.AddListener(_ => UpdateSound());
    }

    public void ShowUi()
    {
        // The volume may have changed on the title screen's sound button since the window was last open.
        UpdateLanguageShow();
        soundSlider?.SetValueWithoutNotify(MySoundUtility.SoundVolume);
        ShowSoundValue(MySoundUtility.SoundVolume);
        if (UiRectTransform != null && UiCanvasGroup != null) MyCanvasGroupUtility.ShowCanvasGroup(UiRectTransform, UiCanvasGroup);
        HomeSdk.HideHomAd();
    }

    public void HideUi()
    {
        if (UiCanvasGroup != null) MyCanvasGroupUtility.HideCanvasGroup(UiCanvasGroup);
        HomeSdk.ShowHomAd();
    }

    static string CurrentLanguage => Engine.Current.TryGetService<LocalizationService>()?.CurrentLanguage ?? SettingLanguages.Default;

    public void UpdateLanguageShow()
    {
        var current = CurrentLanguage;
        if (languageBtns.All(b => b.language != current)) current = SettingLanguages.Default;
        Highlight(current);
    }

    void Highlight(string language)
    {
        foreach (var entry in languageBtns) entry.image.color = entry.language == language ? selectColor : defaultColor;
    }

    public void OnClickLanguageBtn(LanguageButton entry)
    {
        MySoundUtility.PlayBtnSound();
        Highlight(entry.language);
        if (Engine.Current.TryGetService<LocalizationService>() is { } service) service.CurrentLanguage = entry.language;
    }

    public void OnClickBackBtn()
    {
        MySoundUtility.PlayBtnSound();
        HideUi();
    }

    public void OnClickPrivacyBtn()
    {
        MySoundUtility.PlayBtnSound();
        OpenPage("privacy policy", GameConfig.PrivacyUrl());
    }

    public void OnClickTermsBtn()
    {
        MySoundUtility.PlayBtnSound();
        OpenPage("terms of service", GameConfig.TermsUrl());
    }

    // The addresses come from the channel table; the URL service refuses anything but https.
    static void OpenPage(string what, string url)
    {
        if (url.Length == 0)
        {
            Log.Warn($"settings: the channel has no {what} page");
            return;
        }
        if (Engine.Current.TryGetService<IUrlService>() is { } service) service.Open(url);
        else Log.Warn($"settings: no URL service to open the {what} page");
    }

    /// <summary>The slider's handler: the volume cut to hundredths toward zero, played, stored and shown.</summary>
    public void UpdateSound()
    {
        if (soundSlider == null) return;
        var v = CutToHundredths(soundSlider.value);
        MySoundUtility.SoundVolume = v;
        Prefs.SetFloat(HomeMgr.SoundVolumeKey, v);
        ShowSoundValue(v);
        if (HomeMgr.Instance?.m_HomeUiCanvas is { } title && title != null) title.RefreshSoundMark();
    }

    void ShowSoundValue(float v)
    {
        if (soundValue != null) soundValue.text = v.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>0.456 gives 0.45. Cut in decimal, so a value such as 0.29 does not become 0.28.</summary>
    public static float CutToHundredths(float value) =>
        (float)(Math.Truncate((decimal)value * 100m) / 100m);
}
