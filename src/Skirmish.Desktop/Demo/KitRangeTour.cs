/*
 * Plays the range through scripted input and logs what each step achieved. Attach supplies the
 * player and the final frame, then Start installs the script, counts shots and starts the Steps
 * coroutine, which walks, aims, fires, reloads, crouches and jumps in turn. Beside it, Update and
 * LateUpdate watch the frame count: one presses fire just before the end, the other logs the
 * summary on the last frame.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// A scripted visit to the range for the window smoke test: walk, look around, fire a burst,
/// reload, crouch and stand, jump, then fire once more on the run's last frame, so its screenshot
/// catches the weapon with its muzzle flash. Each step is logged with what it did.
/// </summary>
public sealed class KitRangeTour : Component
{
    public const string LogPrefix = "KitRange tour: ";

    ScriptedInput? script;
    PlayerEventHub? player;
    bool finalShotPressed;
    bool reported;
    int shots;

    /// <summary>The frame (the host's count) the run ends on; none runs the steps without the last shot.</summary>
    public int? finalFrame { get; set; }

    public static void Attach(PlayerEventHub player, int? finalFrame)
    {
        var go = new GameObject("KitRangeTour");
        var tour = go.AddComponent<KitRangeTour>();
        tour.player = player;
        tour.finalFrame = finalFrame;
    }

    protected override void Start()
    {
        script = ScriptedInput.Install(Skirmish.Platform.Engine.Current);
        // Subscribes to every weapon that has a shooter, so the count holds whichever one is in
        // hand.
        foreach (var w in player!.Weapons!.Weapons)
            if (w.shooter is { } s) s.Fired += _ => shots++;
        StartCoroutine(Steps());
    }

    protected override void Update()
    {
        if (finalFrame is not { } last || finalShotPressed || script is null) return;
        // With a final frame of 600 the press comes on frame 599, one frame ahead of the summary.
        // The flag keeps it to one press, and it does not wait for Steps to finish.
        if (Time.frameCount < last - 1) return;
        finalShotPressed = true;
        script.Press(InputNames.Fire);
    }

    protected override void LateUpdate()
    {
        if (finalFrame is not { } last || reported || Time.frameCount < last || player is null) return;
        reported = true;
        // A missing weapon, shooter, muzzle or flash ends the chain in null, which the log reports
        // as dark.
        var flash = player.CurrentWeapon?.shooter?.muzzle?.GetComponentInChildren<MuzzleFlash>();
        Log.Info($"{LogPrefix}last frame {Time.frameCount}: {shots} shots in all, muzzle flash {(flash is { isShowing: true } ? "showing" : "dark")}, "
            + $"{SurfaceEffects.Current.DecalCount} bullet holes, {RangeTarget.Hits} target hits");
    }

    IEnumerator Steps()
    {
        var p = player!;
        var s = script!;
        // Input has to wait until the start weapon is in hand and the switch to it has ended.
        yield return new WaitUntil(() => !p.SetWeapon.active && p.CurrentWeaponName == KitRange.StartWeapon);

        var start = p.transform.position;
        s.Move(0.2f, 1f);
        // The walk is limited by time but the look is sent per frame, so the angle turned depends
        // on the frame rate: 60 frames a second give about 42 steps of 5.
        for (var t = 0f; t < 0.7f; t += Time.deltaTime)
        {
            s.Look(5f, 0f);
            yield return null;
        }
        s.StopMoving();
        Log.Info($"{LogPrefix}walked {Vector3.Distance(start, p.transform.position):0.0} m, turned to {p.GetComponent<FirstPersonLook>()!.yaw:0} degrees");

        yield return AimAt(TargetNear(new Vector3(0f, 0f, 9f)));
        s.Hold(InputNames.Fire);
        yield return new WaitForSeconds(0.45f);
        s.Release(InputNames.Fire);
        Log.Info($"{LogPrefix}fired {shots} shots, {p.CurrentWeaponAmmoCount}/{p.CurrentWeaponReserveCount} left, {RangeTarget.Hits} hits");

        s.Press(InputNames.Reload);
        // Waits for the reload to begin before waiting for its end; otherwise the second wait
        // could pass before it had started. The burst above makes room in the magazine.
        yield return new WaitUntil(() => p.Reload.active);
        yield return new WaitWhile(() => p.Reload.active);
        Log.Info($"{LogPrefix}reloaded to {p.CurrentWeaponAmmoCount}/{p.CurrentWeaponReserveCount}");

        // Crouch works as a toggle here: the first press goes down, the second stands up, and the
        // state is read in between for the log.
        s.Press(InputNames.Crouch);
        yield return new WaitForSeconds(0.3f);
        var crouched = p.QNCrouch.active;
        s.Press(InputNames.Crouch);
        yield return new WaitForSeconds(0.15f);
        s.Press(InputNames.Jump);
        yield return new WaitForSeconds(0.5f);
        Log.Info($"{LogPrefix}crouched {(crouched ? "and stood" : "not")}, jumped, standing {(p.QNCrouch.active ? "no" : "yes")}");

        // The left wall's inner face is at X -15.6, so this point lies just in front of it.
        yield return AimAt(new Vector3(-15.5f, 2.2f, 8f));
        s.Hold(InputNames.Fire);
        yield return new WaitForSeconds(0.25f);
        s.Release(InputNames.Fire);
        yield return AimAt(TargetNear(new Vector3(-1.5f, 0f, 16f)));
        Log.Info($"{LogPrefix}shot the wall, {SurfaceEffects.Current.DecalCount} bullet holes; aiming for the last shot");
    }

    /// <summary>
    /// Aims 1.3 above the origin of the figure closest to the spot; with no figures it returns the
    /// spot itself.
    /// </summary>
    static Vector3 TargetNear(Vector3 spot)
    {
        var best = FindObjectsOfType<RangeTarget>().OrderBy(t => Vector3.DistanceSquared(t.transform.position, spot)).FirstOrDefault();
        return best is null ? spot : best.transform.position + Vector3.UnitY * 1.3f;
    }

    // Turns the view with the look input until the crosshair rests on the point.
    IEnumerator AimAt(Vector3 point)
    {
        var look = player!.GetComponent<FirstPersonLook>()!;
        var eyes = player.Weapons!.Camera!.transform;
        // Gives up quietly after 2 seconds, so an unreachable angle can't hold up the tour.
        for (var t = 0f; t < 2f; t += Time.deltaTime)
        {
            var to = point - eyes.position;
            // Yaw is 0 along +Z and 90 along +X. Pitch grows downward: a point 1 below and 1 ahead
            // gives 45.
            var yaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
            var pitch = MathF.Atan2(-to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * MathX.Rad2Deg;
            // Takes the short way round: from 350 to 10 is 20 degrees, not -340.
            var yawError = MathX.DeltaAngle(look.yaw, yaw);
            var pitchError = pitch - look.pitch;
            if (MathF.Abs(yawError) < 0.25f && MathF.Abs(pitchError) < 0.25f) yield break;
            var perPixel = look.degreesPerPixel * look.rotationSensitivity.X * look.sensitivity.X * look.assistScale;
            // Dividing by degrees per pixel turns the error into mouse travel. Only 40 percent is
            // corrected per frame, so the view settles without overshooting: 10 degrees become 6,
            // then 3.6, and fall below 0.25 after eight frames.
            script!.Look(yawError / perPixel * 0.4f, -pitchError / perPixel * 0.4f);
            yield return null;
        }
    }
}
