using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;

namespace Skirmish.Game.UI;

/// <summary>Makes its text bold in the languages whose glyphs read thin at the game's sizes, and normal in the others, each time it is shown.</summary>
public sealed class MyBoldStyleText : Component
{
    public static readonly IReadOnlyList<string> BoldLanguages = ["Chinese", "Chinese (Traditional)", "Japanese", "Russian"];

    public Text? text;

    protected override void OnEnable()
    {
        text ??= GetComponent<Text>();
        if (text == null) return;
        var language = Engine.Current.TryGetService<LocalizationService>()?.CurrentLanguage;
        text.fontStyle = language is not null && BoldLanguages.Contains(language) ? FontStyle.Bold : FontStyle.Normal;
    }
}
