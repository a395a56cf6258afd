using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The four skills that change the player's bullets: granted by the skill screen, a free one runs
// out and can be won back by a video.
public sealed partial class GameCtrl
{
    public const string SkillTimeTweenId = "skillTime";
    /// <summary>A free skill runs in full this long before its time starts to drain.</summary>
    public const float FreeSkillDelay = 5f;
    public const float FreeSkillDrainSeconds = 60f;
    public const float ResultSettleSeconds = 0.5f;

    Coroutine? freeSkillTimer;

    /// <summary>The bullet modifiers of a skill: damage and force multipliers, pig and tomb magic.</summary>
    public static (int damage, int force, bool pig, bool tomb) ModifiersOf(SkillType skill) => skill switch
    {
        SkillType.DoubleDamage => (2, 1, false, false),
        SkillType.DoubleForce => (1, 4, false, false),
        SkillType.PigMagic => (1, 1, true, false),
        SkillType.TombMagic => (1, 1, false, true),
        _ => (1, 1, false, false),
    };

    static SkillType SkillOf(RewardPlacement placement) => placement switch
    {
        RewardPlacement.reactive_double_force => SkillType.DoubleForce,
        RewardPlacement.reactive_pig_magic => SkillType.PigMagic,
        RewardPlacement.reactive_tomb_magic => SkillType.TombMagic,
        _ => SkillType.DoubleDamage,
    };

    static void ApplySkill(SkillType skill) =>
        (BulletDamageMult, BulletForceMult, BulletPigMagic, BulletTombMagic) = ModifiersOf(skill);

    /// <summary>The player's bullets back to plain: 1, 1, no magic.</summary>
    public static void ResetSkillModifiers() =>
        (BulletDamageMult, BulletForceMult, BulletPigMagic, BulletTombMagic) = (1, 1, false, false);

    /// <summary>The skill chosen on the skill screen: its modifiers, its badge flying in, and for a free skill the running out.</summary>
    public void ShowGetSkillResult(SkillType skillType)
    {
        ApplySkill(skillType);
        Show(damageObj, skillType == SkillType.DoubleDamage);
        Show(forceObj, skillType == SkillType.DoubleForce);
        Show(pigObj, skillType == SkillType.PigMagic);
        Show(tombObj, skillType == SkillType.TombMagic);
        Show(reActiveSkillBtn?.gameObject, false);
        MySoundUtility.Play2DSound(getSkillSound);
        PopInAndSettle(skillResultObjTra, skillResultStartPos, skillResultEndPos?.position ?? skillResultObjTra?.position, null);
        if (skillTimeFillImage is not null) skillTimeFillImage.fillAmount = 1f;

        StopFreeSkillTimer();
        if (isFreeSkill) freeSkillTimer = StartCoroutine(FreeSkillRunsOut());
    }

    IEnumerator FreeSkillRunsOut()
    {
        yield return new WaitForSeconds(FreeSkillDelay);
        var fill = 1f;
        Tween.To(() => fill, v =>
            {
                fill = v;
                if (skillTimeFillImage is not null) skillTimeFillImage.fillAmount = v;
            }, 0f, FreeSkillDrainSeconds)
            .SetId(SkillTimeTweenId)
            .OnComplete(FreeSkillEnded);
    }

    void FreeSkillEnded()
    {
        freeSkillTimer = null;
        ResetSkillModifiers();
        Show(reActiveSkillBtn?.gameObject, true);
    }

    void StopFreeSkillTimer()
    {
        if (freeSkillTimer is not null) StopCoroutine(freeSkillTimer);
        freeSkillTimer = null;
        Tweens.Kill(SkillTimeTweenId);
    }

    /// <summary>A re-activation video: the skill again, to the end of the level.</summary>
    void ReactivateSkill(SkillType skill)
    {
        StopFreeSkillTimer();
        Show(reActiveSkillBtn?.gameObject, false);
        if (skillTimeFillImage is not null) skillTimeFillImage.fillAmount = 1f;
        ApplySkill(skill);
    }

    /// <summary>A level starts with plain bullets and no skill timer of an earlier level.</summary>
    void StartSkillsNeutral()
    {
        StopFreeSkillTimer();
        ResetSkillModifiers();
    }

    /// <summary>Places <paramref name="item"/> at the start point, pops it in and, once shown, moves it to <paramref name="end"/> in half a second.</summary>
    void PopInAndSettle(Transform? item, Transform? start, System.Numerics.Vector3? end, Action? settled)
    {
        if (item is null) return;
        if (start is not null) item.position = start.position;
        var to = end ?? item.position;
        MyUiAnimUtility.ShowObj(item, () =>
        {
            var move = item.DOMove(to, ResultSettleSeconds);
            if (showResultAniCurve is not null) move.SetEase(showResultAniCurve);
            else move.SetEase(Ease.InOutQuad);
            move.OnComplete(() => settled?.Invoke());
        });
    }
}
