using System.Collections;
using Skirmish.Game.Combat.Player;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The player's fall: the continue offer paid by a video (never in Death mode, once per level),
// or the final death at once.
public sealed partial class GameCtrl
{
    /// <summary>The id of the continue offer's countdown tween.</summary>
    public const string ContinueTweenId = "continue";
    public const float ContinueSeconds = 10f;
    /// <summary>A video's result is acted on this long after its event.</summary>
    public const float RewardGrantDelay = 0.5f;

    /// <summary>Whether the continue offer is up (its countdown running or held by its video).</summary>
    public bool IsContinueOfferUp { get; private set; }

    /// <summary>The player fell: the continue offer when one can be made, else the final death.</summary>
    public void OnPlayerDieEvent()
    {
        isLowHealth = false;
        Show(lowHealthBG, false);
        if (playerRoleIdentify) playerRoleIdentify!.isDie = true;
        isPlayerDie = true;
        if (hasShowGameResultUi) return;

        // Asked only outside Death mode, as the question may start a load.
        if (gameMode == GameMode.Death || !(ZV_AdsMgr.Instance?.HasRwdAd() ?? false) || hasShowContinueGameUI)
        {
            DoPlayerDie();
            return;
        }
        OpenContinueOffer();
    }

    void OpenContinueOffer()
    {
        IsContinueOfferUp = true;
        Show(gameUi, false);
        if (contineLeftImage is not null) contineLeftImage.fillAmount = 0f;
        if (continueUI is null)
        {
            StartContinueCountdown();
            return;
        }
        MyUiAnimUtility.ShowObj(continueUI.transform, StartContinueCountdown);
    }

    // Unscaled, so it runs on while the game's time stands still.
    void StartContinueCountdown()
    {
        if (!IsContinueOfferUp) return;
        Tweens.Kill(ContinueTweenId);
        Tween.To(() => contineLeftImage?.fillAmount ?? 0f, v => { if (contineLeftImage is not null) contineLeftImage.fillAmount = v; }, 1f, ContinueSeconds)
            .SetEase(Ease.Linear)
            .SetUpdate(true)
            .SetId(ContinueTweenId)
            .OnComplete(ContinueCountdownEnded);
    }

    void ContinueCountdownEnded()
    {
        if (!IsContinueOfferUp) return;
        IsContinueOfferUp = false;
        if (continueUI is not null) MyUiAnimUtility.HideObj(continueUI.transform);
        DoPlayerDie();
    }

    /// <summary>Takes the offer down without a decision: the level ended meanwhile, or the continue was granted.</summary>
    void CloseContinueOffer()
    {
        IsContinueOfferUp = false;
        Tweens.Kill(ContinueTweenId);
        Show(continueUI, false);
    }

    /// <summary>A completed video: the time back to normal, and half a second later the grant of the placement it was shown for.</summary>
    public void OnRewardVideoCompleted(RewardPlacement placement)
    {
        Time.timeScale = 1f;
        StartCoroutine(StartCheckingRewards(placement));
    }

    IEnumerator StartCheckingRewards(RewardPlacement placement)
    {
        yield return new WaitForSeconds(RewardGrantDelay);
        GrantReward(placement);
    }

    /// <summary>Grants one of this controller's own placements; any other is left to its own screen.</summary>
    public bool GrantReward(RewardPlacement placement)
    {
        switch (placement)
        {
            case RewardPlacement.game_continue:
                GrantContinue();
                return true;
            case RewardPlacement.game_add_bullet:
                GrantAmmunition();
                return true;
            case RewardPlacement.game_add_health:
                // A player who fell while the video played is not healed back to life.
                if (isPlayerDie) return true;
                if (myDamageHandler is { } health) health.CurrentHealth = 100f;
                isLowHealth = false;
                Show(lowHealthBG, false);
                return true;
            case RewardPlacement.reactive_double_damage:
            case RewardPlacement.reactive_double_force:
            case RewardPlacement.reactive_pig_magic:
            case RewardPlacement.reactive_tomb_magic:
                ReactivateSkill(SkillOf(placement));
                return true;
            default:
                return false;
        }
    }

    void GrantContinue()
    {
        // A level that ended while the video played stays ended.
        if (hasShowGameResultUi || !IsContinueOfferUp) return;
        continueGame = true;
        hasShowContinueGameUI = true;
        CloseContinueOffer();
        Show(gameUi, true);
        BringPlayerBack();
    }

    /// <summary>A closed video: half a second later, a continue video that gave nothing returns the player to the running countdown.</summary>
    public void OnRewardVideoClosed() => StartCoroutine(CheckingRewardSkipped());

    IEnumerator CheckingRewardSkipped()
    {
        yield return new WaitForSeconds(RewardGrantDelay);
        if (ZV_AdsMgr.Instance is not { RwdAdCompleted: false } || RwdPlacement != RewardPlacement.game_continue || !IsContinueOfferUp) yield break;
        Time.timeScale = 1f;
        Tweens.Play(ContinueTweenId);
    }

    /// <summary>The player up again where it fell (a continue) or where it was placed (a revive): full health, input, weapons, no low-health warning.</summary>
    void BringPlayerBack()
    {
        CloseZoomView();
        var health = myDamageHandler;
        // The kit's revive: full health and the Dead activity stopped.
        health?.Revive();
        isPlayerDie = false;
        if (playerRoleIdentify) playerRoleIdentify!.isDie = false;
        if (PlayerEvents is { } hub) hub.allowGameplayInput = true;
        if (PlayerInventory is { } inventory)
        {
            inventory.OnUpdateWeaponList();
            inventory.OnPlayerReborn();
        }
        isLowHealth = false;
        Show(lowHealthBG, false);
    }

    // The zoom view ends with the fall: scope away, weapon camera back, look speed normal.
    void CloseZoomView()
    {
        if (zoomUI is not { activeSelf: true }) return;
        zoomUI.SetActive(false);
        if (myWeaponCamera is not null) myWeaponCamera.enabled = true;
        QuitZoomView();
    }

    /// <summary>The kit's player damage handler.</summary>
    public PlayerDamageHandler? myDamageHandler => FindPlayer()?.GetComponentInChildren<PlayerDamageHandler>(includeInactive: true);

}
