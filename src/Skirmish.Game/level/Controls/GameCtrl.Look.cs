using System.Numerics;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The look sensitivity and the frame-rate read-out.
public sealed partial class GameCtrl
{
    /// <summary>Sets the look input's sensitivity pair from <paramref name="valueY"/> and <paramref name="scale"/>.</summary>
    public void SetLookInput(float valueY, float scale)
    {
        // Horizontal is widened by the screen's aspect, so a swipe across turns as far as one up.
        if (PlayerEvents is not null && myLookInput is { } look) look.sensitivity = new Vector2(ScreenScale * valueY * scale, valueY * scale);
    }

    public void SetLookSensitivity() => SetLookInputDefaultValue();

    public void SetLookInputDefaultValue() => SetLookInput(LookSensitivity_New, sensitivityScale);

    /// <summary>The slowed aim while an enemy is under the crosshair: a third of the scale, not a half.</summary>
    public void SetLookInputHalfValue() => SetLookInput(LookSensitivity_New, sensitivityScale / 3f);

    /// <summary>Integer part plus the first two decimals, both cut toward zero (0.987 gives 0.98).</summary>
    public static float Round(float f) => MyDelayUtility.Round(f);

    /// <summary>The touch look's rotation sensitivity on both axes for a look setting (0.5 gives 0.13).</summary>
    public static float TouchLookSensitivity(float lookSetting) => Round(lookSetting / 5f + 0.03f);

    /// <summary>Shows or hides the frame-rate read-out.</summary>
    public void ShowFPS(bool show) => fpsText?.gameObject.SetActive(show);
}
