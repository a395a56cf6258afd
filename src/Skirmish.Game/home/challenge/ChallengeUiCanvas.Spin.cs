using Skirmish.Game.Data;
using Skirmish.Game.UI;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

// The weapon wheel: a spin turns it clockwise by more than three whole turns and stops with the
// drawn slot under the pointer, where slot 0 stood when the screen opened.
public sealed partial class ChallengeUiCanvas
{
    public void OnClickSpinBtn()
    {
        if (startTurnAroundWeapon) return;
        if (weaponSpinLeftTime <= 0)
        {
            MySoundUtility.Play2DSound(warningSound);
            if (spinLeftTimeText != null) MyUiAnimUtility.ShakeObjPos(spinLeftTimeText.transform);
            return;
        }
        if (weaponNum is <= 0 or > 360)
        {
            // A whole degree a slot at least, or the spin's arithmetic divides by zero.
            Log.Error($"ChallengeUiCanvas: the wheel has {weaponNum} slots; it needs 1 to 360");
            return;
        }
        MySoundUtility.PlayBtnSound();
        startTurnAroundWeapon = true;
        if (spinBtn != null)
            MyUiAnimUtility.ShakeObjSmall(spinBtn.transform, () =>
            {
                // The shake can end after a short spin already gave the buttons back.
                if (!startTurnAroundWeapon) return;
                SetInteractable(unlockedCloseBtn, false);
                SetInteractable(spinBtn, false);
            });
        var result = Rng.Range(0, weaponNum);
        if (weaponLayoutGroup != null) StartSpinCircle(weaponLayoutGroup, weaponNum, weaponStartAngle, result, () => AfterSpin(result));
    }

    /// <summary>The angle a spin from <paramref name="currentAngle"/> ends at, bringing slot <paramref name="resultId"/> where slot 0 stood at <paramref name="baseAngle"/>.</summary>
    public static float SpinTarget(int num, float baseAngle, float currentAngle, int resultId)
    {
        var oneStep = 360 / num;
        var turns = (int)MathF.Abs(currentAngle) / oneStep;
        return (turns % num - (resultId + 4 * num + turns)) * oneStep + baseAngle;
    }

    public void StartSpinCircle(CircleLayoutGroup circleLayoutGroup, int num, float initAngle, int resultId, Action? afterSpinDoThis)
    {
        var oneStep = 360 / num;
        var c = (int)MathF.Abs(circleLayoutGroup.initAngle) / oneStep;
        var target = SpinTarget(num, initAngle, circleLayoutGroup.initAngle, resultId);
        var tween = Tween.For(circleLayoutGroup, nameof(CircleLayoutGroup.initAngle),
                () => circleLayoutGroup.initAngle, v => circleLayoutGroup.initAngle = v, target, SpinSeconds)
            .SetUpdate(true)
            .OnUpdate(v => PlaySpinSound(c, oneStep, initAngle, v))
            .OnComplete(() => afterSpinDoThis?.Invoke());
        if (turnAroundAniCurve is not null) tween.SetEase(turnAroundAniCurve);
    }

    /// <summary>A tick each time the wheel passes another slot.</summary>
    public void PlaySpinSound(int curStep, int oneStepAngle, float initAngle, float curAngle)
    {
        var s = (int)(curAngle - initAngle) / oneStepAngle;
        if (s == curStep || s == step) return;
        step = s;
        if (spinSounds.Length == 0) return;
        spinSoundId = spinSoundId + 1 >= spinSounds.Length ? 0 : spinSoundId + 1;
        MySoundUtility.Play2DSound(spinSounds[spinSoundId], SpinSoundVolume);
    }

    void AfterSpin(int result)
    {
        startTurnAroundWeapon = false;
        if (weaponLayoutGroup != null) weaponLayoutGroup.Arrange();
        SetInteractable(spinBtn, true);
        SetInteractable(unlockedCloseBtn, true);
        if (weaponSpinLeftTime == SpinsPerOpening)
        {
            weaponAId = result;
            GameData.challengeTaskWeaponA = ShowDrawn(weaponAImage, weaponAUnknownObj, result);
        }
        else if (weaponSpinLeftTime == 1)
        {
            // The same weapon twice does not count: the player spins again.
            if (result == weaponAId) return;
            GameData.challengeTaskWeaponB = ShowDrawn(weaponBImage, weaponBUnknownObj, result);
            hasSpinWeapon = true;
            SetInteractable(startBtn, true);
        }
        MySoundUtility.Play2DSound(getWeaponSound);
        weaponSpinLeftTime--;
        ShowSpinsLeft();
    }

    GameData.WeaponId ShowDrawn(Image? image, Platform.Objects.GameObject? unknown, int slot)
    {
        unknown?.SetActive(false);
        var sprite = slot >= 0 && slot < WeaponSprites.Length ? WeaponSprites[slot] : null;
        if (image != null)
        {
            image.spriteName = sprite ?? "";
            image.color = Platform.Rendering.Color.white;
            image.SetNativeSize();
            MyUiAnimUtility.ShowObj(image.transform);
        }
        return ChallengeTasks.WeaponOf(sprite);
    }
}
