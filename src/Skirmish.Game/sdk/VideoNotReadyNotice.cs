using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;

namespace ZuntoSDK;

/// <summary>
/// The ad manager's notice that no video is ready: a short text in the player's language,
/// shown while its object is active. The desktop draws it over the game.
/// </summary>
public sealed class VideoNotReadyNotice : Component
{
    public const string ObjectName = "VideoNotReadyUi";
    public const string Term = "VideoNotReady";
    const string Fallback = "No video available right now. Please try again later.";

    public string text = Fallback;

    protected override void OnEnable()
    {
        var localisation = Skirmish.Platform.Engine.Current.TryGetService<LocalizationService>();
        text = localisation?.Translate(Term) ?? Fallback;
    }

    /// <summary>Builds the notice, hidden, under the given parent.</summary>
    public static GameObject Create(Transform parent)
    {
        var go = GameObject.Create(ObjectName, parent);
        go.AddComponent<VideoNotReadyNotice>();
        go.SetActive(false);
        return go;
    }
}
