/*
 * Answers consent calls from the network's script, each after its step's latency on the network's
 * clock. Update decides whether the region needs consent and sets Status; both form methods check
 * their own condition, then share ShowForm, which ends in Answer or an error. Results go out
 * through the network's Deliver, after the state has changed. Status is saved, but the region's
 * answer is held only in memory, so an Update must succeed in each session before privacy options
 * can open.
 */
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Storage;

namespace Skirmish.Platform.Services.Ads;

/// <summary>
/// The consent service of the simulated network. Whether the player's region needs consent and
/// how forms are answered come from the network's script; a form answered by the player is a
/// panel with two choices. The status is kept in the save file, so a choice lasts across launches.
/// A refusal leaves consent required, and ads may then not be requested.
/// </summary>
public sealed class SimulatedConsentService : IConsentService
{
    public const string StatusKey = "AdsConsentStatus";
    /// <summary>The identifier the simulated device reports; test-device lists that hold it make debug geographies apply.</summary>
    public const string DeviceId = "SIMULATOR";

    readonly SimulatedAdsNetwork network;
    readonly TypedSaveFile? saveFile;
    /// <summary>
    /// Null until an Update succeeds, and again after Reset. A stored Obtained can therefore allow
    /// ads while the privacy requirement is still Unknown.
    /// </summary>
    bool? regionRequiresConsent;

    internal SimulatedConsentService(SimulatedAdsNetwork network, TypedSaveFile? saveFile)
    {
        this.network = network;
        this.saveFile = saveFile;
        // The save holds the enum's number, so renumbering ConsentStatus would change what
        // existing saves mean. A stored 7 is logged and Status stays Unknown.
        var stored = saveFile?.GetInt(StatusKey) ?? 0;
        if (Enum.IsDefined(typeof(ConsentStatus), stored)) Status = (ConsentStatus)stored;
        else Log.Error($"save file: {StatusKey} holds {stored}, which is no consent status; starting from Unknown");
    }

    public ConsentStatus Status { get; private set; }

    public bool CanRequestAds => Status is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public bool IsFormAvailable => Status == ConsentStatus.Required;

    public PrivacyOptionsRequirement PrivacyOptionsRequirement => regionRequiresConsent switch
    {
        null => PrivacyOptionsRequirement.Unknown,
        true => PrivacyOptionsRequirement.Required,
        false => PrivacyOptionsRequirement.NotRequired,
    };

    public void Update(ConsentRequest request, Action<ConsentError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(onDone);
        // The step and region are fixed at the call, so overlapping updates take script entries in
        // call order, whatever their latencies.
        var step = network.Next(network.Script.Consent.Updates, "consent.updates", static () => new ConsentUpdateStep());
        var requires = RegionRequiresConsent(request);
        network.Record(AdCall.ConsentUpdate, null, "", step.Outcome.ToString());
        network.After(step.Latency, () =>
        {
            // A failed update leaves status and region untouched, so consent obtained earlier
            // still allows ads.
            if (step.Outcome == ConsentUpdateOutcome.Error)
            {
                network.Deliver(() => onDone(new ConsentError(1, "Consent information could not be updated: network error")));
                return;
            }
            regionRequiresConsent = requires;
            // Status is read when the answer falls due, so a form answered meanwhile counts. In a
            // region needing consent, Obtained stays, while NotRequired or Unknown becomes
            // Required.
            SetStatus(!requires ? ConsentStatus.NotRequired
                : Status == ConsentStatus.Obtained ? ConsentStatus.Obtained
                : ConsentStatus.Required);
            network.Deliver(() => onDone(null));
        });
    }

    public void LoadAndShowFormIfRequired(Action<ConsentError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        // Unknown also ends here with a null error, so callers must check CanRequestAds.
        if (Status != ConsentStatus.Required)
        {
            network.Record(AdCall.ConsentForm, null, "", "NotRequired");
            network.Deliver(() => onDone(null));
            return;
        }
        ShowForm(AdCall.ConsentForm, AdPanelKind.ConsentForm, onDone);
    }

    public void ShowPrivacyOptionsForm(Action<ConsentError?> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        // Tests the region, not Status, so a player who already consented can reopen the choice.
        if (PrivacyOptionsRequirement != PrivacyOptionsRequirement.Required)
        {
            network.Record(AdCall.PrivacyOptions, null, "", "NotRequired");
            network.Deliver(() => onDone(new ConsentError(3, "Privacy options are not required here")));
            return;
        }
        ShowForm(AdCall.PrivacyOptions, AdPanelKind.PrivacyOptions, onDone);
    }

    public void Reset()
    {
        network.Record(AdCall.ConsentReset, null, "", "Reset");
        regionRequiresConsent = null;
        Status = ConsentStatus.Unknown;
        saveFile?.DeleteKey(StatusKey);
    }

    void ShowForm(AdCall call, AdPanelKind kind, Action<ConsentError?> onDone)
    {
        // Both kinds of form share one cursor: with Consent then Refuse scripted, the first form
        // consents and all later ones refuse.
        var step = network.Next(network.Script.Consent.Forms, "consent.forms", static () => new ConsentFormStep());
        network.Record(call, null, "", step.Answer.ToString());
        network.After(step.Latency, () =>
        {
            switch (step.Answer)
            {
                case ConsentAnswer.Error:
                    network.Deliver(() => onDone(new ConsentError(2, "The form could not be loaded")));
                    break;
                case ConsentAnswer.Ask:
                    // The choice is an index into this list, so consent must stay first. Status
                    // changes only once the player chooses.
                    var panel = new AdPanel(kind, "", 0, 0, [AdPanel.ConsentChoice, AdPanel.RefuseChoice],
                        (_, choice) => Answer(choice == 0, onDone));
                    if (!network.Screen.TryOpen(panel))
                        network.Deliver(() => onDone(new ConsentError(4, "Another full-screen panel is showing")));
                    break;
                default:
                    Answer(step.Answer == ConsentAnswer.Consent, onDone);
                    break;
            }
        });
    }

    /// <summary>
    /// A refusal also reports a null error; after Obtained it withdraws consent.
    /// </summary>
    void Answer(bool consented, Action<ConsentError?> onDone)
    {
        SetStatus(consented ? ConsentStatus.Obtained : ConsentStatus.Required);
        network.Deliver(() => onDone(null));
    }

    bool RegionRequiresConsent(ConsentRequest request)
    {
        // A null list, or one without DeviceId, makes the script decide even when the request says
        // Eea.
        var testDevice = request.TestDeviceIds?.Contains(DeviceId) ?? false;
        return (testDevice ? request.Geography : DebugGeography.Disabled) switch
        {
            DebugGeography.Eea => true,
            DebugGeography.NotEea => false,
            _ => network.Script.Consent.RequiresConsent,
        };
    }

    void SetStatus(ConsentStatus status)
    {
        Status = status;
        saveFile?.SetInt(StatusKey, (int)status);
    }
}
