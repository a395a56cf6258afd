namespace Skirmish.Platform.Services.Ads;

public enum ConsentStatus { Unknown = 0, NotRequired = 1, Required = 2, Obtained = 3 }

public enum PrivacyOptionsRequirement { Unknown, NotRequired, Required }

/// <summary>A geography to pretend the device is in; honoured only on test devices.</summary>
public enum DebugGeography { Disabled, Eea, NotEea }

public sealed record ConsentRequest(bool TagForUnderAgeOfConsent, DebugGeography Geography, IReadOnlyList<string> TestDeviceIds);

public sealed record ConsentError(int Code, string Message)
{
    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>
/// The consent service beside the ads network: it learns whether the player's region needs
/// consent, asks for it with a form when it does, and says whether ads may be requested.
/// Reports follow the same rules as the network's.
/// </summary>
public interface IConsentService
{
    void Update(ConsentRequest request, Action<ConsentError?> onDone);

    bool CanRequestAds { get; }
    ConsentStatus Status { get; }
    bool IsFormAvailable { get; }
    PrivacyOptionsRequirement PrivacyOptionsRequirement { get; }

    /// <summary>Shows the consent form when consent is required and not yet given; otherwise reports at once.</summary>
    void LoadAndShowFormIfRequired(Action<ConsentError?> onDone);

    void ShowPrivacyOptionsForm(Action<ConsentError?> onDone);

    /// <summary>Forgets everything the service stored, as on a fresh install.</summary>
    void Reset();
}
