namespace Skirmish.Platform.Services.Ads;

/// <summary>The kinds of ad the network serves.</summary>
public enum AdFormat { Banner, Interstitial, AppOpen, Rewarded }

/// <summary>Where a banner is anchored on the screen.</summary>
public enum BannerPosition { Top, Bottom }

/// <summary>A banner's size in device-independent units; a width of <see cref="FullWidthValue"/> spans the screen.</summary>
public readonly record struct BannerSize(int Width, int Height)
{
    public const int FullWidthValue = -1;

    /// <summary>The network's full-width banner, used in portrait.</summary>
    public static BannerSize FullWidth => new(FullWidthValue, 50);

    public bool IsFullWidth => Width == FullWidthValue;
}

/// <summary>Why a request or a show failed, in the network's words.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int Internal = 0;
    public const int NotInitialised = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int NotReady = 4;
    public const int AnotherAdShowing = 5;

    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>What a completed rewarded video pays, as the network reports it.</summary>
public sealed record AdReward(string Type, int Amount);

/// <summary>What an impression earned, in millionths of the currency.</summary>
public sealed record AdValue(long ValueMicros, string CurrencyCode);

public enum AdapterState { NotReady, Ready }

public sealed record AdapterStatus(AdapterState State, string Description);

/// <summary>The network's answer to initialisation: the state of each mediated adapter.</summary>
public sealed record AdsInitStatus(IReadOnlyDictionary<string, AdapterStatus> Adapters);
