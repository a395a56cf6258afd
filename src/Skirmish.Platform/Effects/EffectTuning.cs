namespace Skirmish.Platform.Effects;

/// <summary>
/// How long each kind of effect lasts and how many of it can be alive at once; when a kind is
/// full the oldest one makes way for the new one. Decals fade out over their last seconds.
/// </summary>
public static class EffectTuning
{
    public const float MuzzleFlashSeconds = 0.06f;
    public const float ImpactPuffSeconds = 0.55f;
    public const float DecalSeconds = 20f;
    public const float DecalFadeSeconds = 3f;
    public const float ExplosionSeconds = 1.8f;
    public const float BloodSeconds = 0.6f;

    /// <summary>Metres per second a tracer flies, and the length of its streak.</summary>
    public const float TracerSpeed = 250f;
    public const float TracerLength = 4f;
    /// <summary>How far a tracer spawned with only a direction flies.</summary>
    public const float TracerDefaultRange = 60f;

    public static int Capacity(EffectKind kind) => kind switch
    {
        EffectKind.MuzzleFlash => 32,
        EffectKind.Tracer => 64,
        EffectKind.ImpactPuff => 64,
        EffectKind.Decal => 96,
        EffectKind.Explosion => 16,
        _ => 48,
    };

    public static float Lifetime(EffectKind kind) => kind switch
    {
        EffectKind.MuzzleFlash => MuzzleFlashSeconds,
        EffectKind.ImpactPuff => ImpactPuffSeconds,
        EffectKind.Decal => DecalSeconds,
        EffectKind.Explosion => ExplosionSeconds,
        EffectKind.Blood => BloodSeconds,
        _ => TracerDefaultRange / TracerSpeed,
    };
}
