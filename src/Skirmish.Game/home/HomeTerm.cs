using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>
/// Keeps the text on its object in the player's language: the localisation table's text of
/// <see cref="term"/> (or of several terms joined), written when the object is enabled and again
/// whenever the language changes.
/// </summary>
public sealed class HomeTerm : Component
{
    public string term = "";
    /// <summary>Further terms shown after the first, each after <see cref="separator"/>.</summary>
    public string[] moreTerms = [];
    public string separator = "  \u2022  ";
    /// <summary>Put before the translated text (for example a count).</summary>
    public string prefix = "";
    public string suffix = "";
    /// <summary>Values for the {0}-style places of the first term's text.</summary>
    public object?[] args = [];

    LocalizationService? service;

    protected override void OnEnable()
    {
        service = Engine.Current.TryGetService<LocalizationService>();
        if (service is not null) service.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        if (service is not null) service.LanguageChanged -= Refresh;
        service = null;
    }

    public void Refresh()
    {
        if (GetComponent<Text>() is not { } text) return;
        var first = args.Length == 0 ? service?.Translate(term) : service?.Translate(term, args);
        var words = new[] { first ?? term }.Concat(moreTerms.Select(t => service?.Translate(t) ?? t));
        text.text = prefix + string.Join(separator, words) + suffix;
    }
}
