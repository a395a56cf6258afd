using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// A heavy weapon's kick, called by its fire clip: the shake animator (when there is one) gets
/// its trigger, and the player's view is thrown back and rolled.
/// </summary>
public sealed class QN_CameraShake : Component
{
    public const string CameraShakeTrigger = "CameraShakeTrigger";

    public Animator? CamerShakeAnimator;
    /// <summary>Metres the view is pushed back.</summary>
    public float shake = 0.12f;

    /// <summary>How many shakes it has given.</summary>
    public int shakes { get; private set; }

    public void ShakeCamera()
    {
        shakes++;
        if (CamerShakeAnimator is not null && CamerShakeAnimator.IsAlive) CamerShakeAnimator.SetTrigger(CameraShakeTrigger);
        if (GetComponentInParent<WeaponHandler>(includeInactive: true)?.Camera is { } eyes)
            eyes.DoBomb(new Vector3(0.1f * shake, -0.5f * shake, -shake), 0.3f, 0.8f);
    }
}
