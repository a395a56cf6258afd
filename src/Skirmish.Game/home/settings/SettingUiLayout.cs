/*
 * Assembles the settings window as a hidden object tree and hands its controls to the SettingUi
 * component, which reacts to them afterwards. Build puts SettingUi on the root, then Languages and
 * Sound each make their part of the window and store the buttons, slider and labels in its fields.
 * No handler is attached here: SettingUi.Awake does that and passes over null fields, so a control
 * must be stored before Awake runs. SettingUi.ShowUi brings in the current volume and language
 * when the window opens.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;
using static Skirmish.Game.Home.Rewards.RewardWindowBuild;

namespace Skirmish.Game.Home.Settings;

/// <summary>
/// Builds the settings window: the language buttons in a grid on the left, each named in its own
/// language; the volume slider and the privacy and terms links on the right; Back at the top.
/// </summary>
public static class SettingUiLayout
{
    public const string TemplateName = HomeUiLayout.SettingUiTemplate;
    static readonly Vector2 WindowSize = new(1560, 800);
    static readonly Vector2 LanguageSize = new(270, 92);
    /// <summary>
    /// The width of the language box follows from this. Three columns make it 910 wide, from 60 to
    /// 970 in the 1560 window, just left of the sound box at 1020; a fourth would make it 1200 wide
    /// and run into that box.
    /// </summary>
    const int Columns = 3;
    const float Gap = 20;

    public static GameObject Build()
    {
        var (root, group, window) = Root(TemplateName, WindowSize, new Vector2(0, -30));
        var ui = root.AddComponent<SettingUi>();
        ui.UiCanvasGroup = group;
        ui.UiRectTransform = window;
        Ribbon(window, "Settings", 700);

        var back = Button("backBtn", window, "btn_red", new Vector2(0, 1), new Vector2(104, 104), new Vector2(30, -30));
        Shadowed(Icon("Icon", back.rectTransform, HomeSprites.ArrowLeft, 60, new Vector2(-2, 4)), 3, 0.35f);
        ui.backBtn = back;

        Languages(window, ui);
        Sound(window, ui);
        var links = Place(Node("Links", window), new Vector2(1, 0), new Vector2(480, 260), new Vector2(-300, 190));
        ui.privacyBtn = Wide("privacyBtn", links, "btn_blue", "PrivacyPolicy", new Vector2(0.5f, 1), new Vector2(460, 104), new Vector2(0, -60));
        ui.termsBtn = Wide("termsBtn", links, "btn_blue", "TermsOfService", new Vector2(0.5f, 0), new Vector2(460, 104), new Vector2(0, 60));
        return root;
    }

    static void Languages(RectTransform window, SettingUi ui)
    {
        // Rounds up, so a part-filled last row still gets its height: 11 languages in 3 columns
        // give (11 + 2) / 3 = 4 rows and a grid of 850 by 428.
        var rows = (SettingLanguages.Buttons.Count + Columns - 1) / Columns;
        var size = new Vector2(Columns * LanguageSize.X + (Columns - 1) * Gap, rows * LanguageSize.Y + (rows - 1) * Gap);
        var box = Place(Node("Languages", window), new Vector2(0, 0.5f), size + new Vector2(60, 150), new Vector2(60, -40), new Vector2(0, 0.5f));
        Picture(box, "rounded", new Color(0, 0, 0, 0.3f), sliced: true);
        Header(box, "Language", "reticle");
        var grid = Place(Node("Grid", box), new Vector2(0.5f, 0), size, new Vector2(0, 30 + size.Y * 0.5f));
        var service = Engine.Current.TryGetService<LocalizationService>();
        for (var i = 0; i < SettingLanguages.Buttons.Count; i++)
        {
            var entry = SettingLanguages.Buttons[i];
            var info = service?.Table.Languages.FirstOrDefault(l => l.Name == entry.language);
            // With no service the fallback labels are used and nothing is logged. With one, a name
            // absent from its table is logged, yet the button is still made and still chooses that
            // name.
            if (service is not null && info is null) Log.Error($"settings: the language '{entry.language}' of {entry.button} is not in the localisation table");
            // The centre of cell i, measured from the grid's centre and filled row by row from the
            // top left: i = 0 gives (-290, 168), i = 4 gives (0, 56) and i = 10 gives (0, -168).
            var at = new Vector2(-size.X * 0.5f + LanguageSize.X * 0.5f + (i % Columns) * (LanguageSize.X + Gap),
                size.Y * 0.5f - LanguageSize.Y * 0.5f - (i / Columns) * (LanguageSize.Y + Gap));
            // A light face, so the chosen and the other colours tint it cleanly.
            var button = Button(entry.button, grid, "panel_light", new Vector2(0.5f), LanguageSize, at);
            var label = Label("Text", button.rectTransform, info?.NativeName ?? entry.fallbackLabel, 38, TextAnchor.MiddleCenter);
            Stretch(label.rectTransform, 10, 6, 10, 2);
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = 38;
            label.resizeTextMinSize = 20;
            Outlined(label, 2, 0.5f);
            // SettingUi.Highlight tints this image, so the button's target graphic has to be an
            // Image; the cast throws on another kind of graphic.
            ui.languageBtns.Add(new SettingUi.LanguageButton(entry.language, button, (Image)button.targetGraphic!));
        }
    }

    static void Sound(RectTransform window, SettingUi ui)
    {
        var box = Place(Node("Sound", window), new Vector2(1, 1), new Vector2(480, 250), new Vector2(-300, -250));
        Picture(box, "rounded", new Color(0, 0, 0, 0.3f), sliced: true);
        Header(box, "Sound", HomeSprites.Speaker);
        var track = Place(Node("soundSlider", box), new Vector2(0.5f, 0), new Vector2(300, 40), new Vector2(-50, 70));
        Picture(track, "rounded", new Color(0, 0, 0, 0.55f), sliced: true, raycast: true);
        var fillArea = Stretch(Node("Fill Area", track), 6, 6, 6, 6);
        var fill = Node("Fill", fillArea);
        fill.sizeDelta = Vector2.Zero;
        Picture(fill, "btn_green", sliced: true);
        var handleArea = Stretch(Node("Handle Slide Area", track), 20, 0, 20, 0);
        var handle = Node("Handle", handleArea);
        handle.sizeDelta = new Vector2(60, 60);
        var knob = Picture(handle, "joystick_knob", raycast: true);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = knob;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        // Set without notifying, because UpdateSound, once it listens, would store 1 as the
        // player's volume. ShowUi puts in the real volume before it shows the window.
        slider.SetValueWithoutNotify(1f);
        ui.soundSlider = slider;
        var value = Label("soundValue", box, "1", 44, TextAnchor.MiddleCenter, color: Gold);
        Place(value.rectTransform, new Vector2(1, 0), new Vector2(110, 60), new Vector2(-62, 70));
        Outlined(value, 2, 0.5f);
        ui.soundValue = value;
    }

    static void Header(RectTransform box, string term, string icon)
    {
        // Takes the box's sizeDelta as its width, so the box must be placed with a fixed size
        // first: 910 gives a header of 870, and 480 gives one of 440.
        var header = Place(Node("Header", box), new Vector2(0.5f, 1), new Vector2(box.sizeDelta.X - 40, 80), new Vector2(0, -56));
        var ic = Place(Node("Icon", header), new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(40, 0));
        Shadowed(Picture(ic, icon), 3, 0.35f).preserveAspect = true;
        var title = Term("Title", header, term, 46, TextAnchor.MiddleLeft, color: Gold);
        Stretch(title.rectTransform, 90, 0, 10, 0);
        Outlined(title, 2, 0.55f);
    }
}
