using Skirmish.Platform.Content;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Ads;

public enum InitAnswer { Ready, NoStatus }

public enum LoadOutcome { Fill, NoFill, NoAdNoError, NetworkError }

public enum ShowOutcome { Opens, FailsToOpen }

/// <summary>In which order a watched rewarded video reports its reward and its close.</summary>
public enum RewardOrder { EarnedThenClosed, ClosedThenEarned }

public enum ConsentUpdateOutcome { Ok, Error }

/// <summary>How a consent or privacy-options form is answered: by the player on the panel (Ask) or at once.</summary>
public enum ConsentAnswer { Ask, Consent, Refuse, Error }

/// <summary>
/// What the simulated ads network and consent service answer, read from <c>ads-script.json</c> in
/// the data folder (or set by a test). Every field is optional. The file:
/// <code>
/// {
///   "initialise": [ { "answer": "Ready", "latency": 0.3 } ],          // Ready | NoStatus
///   "consent": {
///     "requiresConsent": false,                                       // the player's region needs consent
///     "updates": [ { "outcome": "Ok", "latency": 0.2 } ],             // Ok | Error
///     "forms": [ { "answer": "Ask", "latency": 0.2 } ]                // Ask | Consent | Refuse | Error
///   },
///   "banner":       { "loads": [ { "outcome": "Fill", "latency": 0.5 } ] },
///   "interstitial": { "loads": [ ... ], "shows": [ "Opens" ] },      // Opens | FailsToOpen
///   "appOpen":      { "loads": [ ... ], "shows": [ ... ] },
///   "rewarded":     { "loads": [ ... ], "shows": [ ... ] },
///   "rewardedSeconds": 5,                                             // the video's countdown
///   "rewardOrder": "EarnedThenClosed",                                // or ClosedThenEarned
///   "closeButtonSeconds": 3                                           // before an interstitial or app-open ad can be closed
/// }
/// </code>
/// A load outcome is Fill, NoFill, NoAdNoError (the network answers with neither an ad nor an
/// error; a banner reports it as no fill) or NetworkError. Each list is used one entry per
/// request, in order, and its last entry repeats; an empty list answers with the defaults shown.
/// Latencies are seconds of real time. A player answer of Ask shows the form and waits for a choice.
/// </summary>
public sealed class AdsScript
{
    public const string FileName = "ads-script.json";

    public List<InitStep> Initialise = [];
    public ConsentScript Consent = new();
    public FormatScript Banner = new();
    public FormatScript Interstitial = new();
    public FormatScript AppOpen = new();
    public FormatScript Rewarded = new();

    [ContentDesc("Seconds a rewarded video runs before its reward is earned")]
    [ContentRange(0, 3600)]
    public float RewardedSeconds = 5f;

    public RewardOrder RewardOrder = RewardOrder.EarnedThenClosed;

    [ContentDesc("Seconds before an interstitial or app-open ad shows its close button")]
    [ContentRange(0, 3600)]
    public float CloseButtonSeconds = 3f;

    public FormatScript For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.Interstitial => Interstitial,
        AdFormat.AppOpen => AppOpen,
        _ => Rewarded,
    };

    /// <summary>
    /// The script in the data folder, or the defaults when there is none. A faulty file is logged
    /// field by field and the faulty fields keep their defaults.
    /// </summary>
    public static AdsScript Load(string dataFolder)
    {
        if (!File.Exists(Path.Combine(dataFolder, FileName))) return new AdsScript();
        var loader = new ContentLoader(dataFolder);
        var script = loader.Load<AdsScript>(FileName);
        foreach (var error in loader.Errors) Log.Error($"ads script: {error}");
        return script ?? new AdsScript();
    }
}

public sealed class InitStep
{
    public InitAnswer Answer = InitAnswer.Ready;
    [ContentRange(0, 3600)] public float Latency = 0.3f;
}

public sealed class ConsentScript
{
    public bool RequiresConsent;
    public List<ConsentUpdateStep> Updates = [];
    public List<ConsentFormStep> Forms = [];
}

public sealed class ConsentUpdateStep
{
    public ConsentUpdateOutcome Outcome = ConsentUpdateOutcome.Ok;
    [ContentRange(0, 3600)] public float Latency = 0.2f;
}

public sealed class ConsentFormStep
{
    public ConsentAnswer Answer = ConsentAnswer.Ask;
    [ContentRange(0, 3600)] public float Latency = 0.2f;
}

public sealed class FormatScript
{
    public List<LoadStep> Loads = [];
    public List<ShowOutcome> Shows = [];
}

public sealed class LoadStep
{
    public LoadOutcome Outcome = LoadOutcome.Fill;
    [ContentRange(0, 3600)] public float Latency = 0.5f;
}
