/*
 * Passes each call straight on to Haptics, so callers need not name a HapticType; no state is kept
 * here.
 */
using Skirmish.Platform.Services.Device;

namespace ZuntoSDK;

/// <summary>Names for the device's vibration and the haptic feedback kinds the game triggers.</summary>
public static class MyShakeUtility
{
    /// <summary>
    /// This and TriggerVibrate use separate Haptics methods that take no kind, while the others
    /// share Play and differ only in the HapticType.
    /// </summary>
    public static void TriggerDefault() => Haptics.DeviceVibrate();
    public static void TriggerVibrate() => Haptics.Vibrate();
    public static void TriggerSelection() => Haptics.Play(HapticType.Selection);
    public static void TriggerSuccess() => Haptics.Play(HapticType.Success);
    public static void TriggerWarning() => Haptics.Play(HapticType.Warning);
    public static void TriggerFailure() => Haptics.Play(HapticType.Failure);
    public static void TriggerLightImpact() => Haptics.Play(HapticType.LightImpact);
    public static void TriggerMediumImpact() => Haptics.Play(HapticType.MediumImpact);
    public static void TriggerHeavyImpact() => Haptics.Play(HapticType.HeavyImpact);
}
