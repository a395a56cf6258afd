namespace Skirmish.Platform.Services.Ads;

public enum AdCall { Initialise, Load, Show, OpenInspector, ConsentUpdate, ConsentForm, PrivacyOptions, ConsentReset }

/// <summary>
/// One call the game made to the simulated network or consent service, with the answer the
/// script gave it. <see cref="At"/> is the network's clock (real seconds since it started).
/// </summary>
public sealed record AdRequest(AdCall Call, AdFormat? Format, string AdUnitId, double At, int Frame, string Outcome);
