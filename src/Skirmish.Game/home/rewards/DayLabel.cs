/*
 * Translates the caption on enable and again at each language change; the service is looked up on
 * enable and let go, with its handler, on disable, and when there is none the plain English text
 * is shown.
 */
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home.Rewards;

/// <summary>Keeps a "Day {0}" caption in the player's language with its day number.</summary>
public sealed class DayLabel : Component
{
    public const string Term = "Day";
    /// <summary>
    /// Assigning this redraws nothing, so call Refresh afterwards.
    /// </summary>
    public int day = 1;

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
        if (GetComponent<Text>() is { } text) text.text = service?.Translate(Term, day) ?? $"Day {day}";
    }
}
