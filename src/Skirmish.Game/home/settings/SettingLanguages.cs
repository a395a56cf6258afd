namespace Skirmish.Game.Home.Settings;

/// <summary>
/// The settings window's language buttons, in the order they are laid out, with the language of
/// the localisation table each one chooses. The Spanish button chooses the table's "Spanish".
/// </summary>
public static class SettingLanguages
{
    public sealed record Entry(string button, string language, string fallbackLabel);

    public static readonly IReadOnlyList<Entry> Buttons =
    [
        new("englishBtn", "English", "English"),
        new("simpleChineseBtn", "Chinese", "简体中文"),
        new("traChineseBtn", "Chinese (Traditional)", "繁體中文"),
        new("spainBtn", "Spanish", "Español"),
        new("franceBtn", "French", "Français"),
        new("germanBtn", "German", "Deutsch"),
        new("japaneseBtn", "Japanese", "日本語"),
        new("indonesianBtn", "Indonesian", "Bahasa Indonesia"),
        new("russianBtn", "Russian", "Русский"),
        new("turkishBtn", "Turkish", "Türkçe"),
        new("portugueseBtn", "Portuguese", "Português"),
    ];

    public const string Default = "English";
}
