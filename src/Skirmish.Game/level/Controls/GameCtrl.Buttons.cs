/*
 * Connects HUD presses to the player's actions, in-level screens, reward videos, shield and
 * medical kits. ButtonListen attaches the handlers once. Movement and fire handlers then ask
 * PlayerEvents to start an activity, while the others open a template under panelParent, ask for a
 * video or run a timed effect. What the HUD shows doubles as state: the visible crouch or stand
 * icon picks the next stance, and the visible skill badge picks the video's placement. Shield and
 * kit buttons lock themselves on a press and unlock in the callback that follows their hiding.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Storage;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

// The HUD buttons and what each does. While the control layout is being edited the play
// buttons (jump, reload, crouch, fire, grenade, next weapon, zoom, weapon list) do nothing.
public sealed partial class GameCtrl
{
    /// <summary>The small downward kick the fire button gives the view.</summary>
    public static readonly Vector3 FireKick = new(0f, -0.05f, 0f);

    public AudioClip? jumpSound;
    public AudioClip? crouchSound;
    public AudioClip? openSound;

    bool buttonsListening;

    /// <summary>Adds one click listener to each HUD button.</summary>
    public void ButtonListen()
    {
        // A second call (a level set up again) must not make every press count twice.
        if (buttonsListening) return;
        // Set for the whole controller, not per button: a button field that is still null during
        // this call gets no listener, and a later call will not add it.
        buttonsListening = true;
        Listen(reActiveSkillBtn, OnClickReActiveSkillBtn);
        Listen(shieldBtn, OnClickShieldBtn);
        // The amount is health points, and AddPlayerHealth caps the result at 100: at 70 health
        // this kit heals to 100, not 120.
        Listen(halfMedicalKitBtn, () => UseMedicalKit(halfMedicalKitBtn, 50));
        Listen(fullMedicalKitBtn, () => UseMedicalKit(fullMedicalKitBtn, 100));
        Listen(settingBtn, OnClickGameUISettingBtn);
        Listen(playerRebornBtn, OnClickPlayerRebornBtn);
        Listen(switchWeaponBtn, OnClickSwtichWeaponBtn);
        Listen(settingSwitchWeaponBtn, OnClickSettingSwitchWeaponBtn);
        Listen(reloadBtn, OnClickGameUIReloadBtn);
        Listen(crouchStandBtn, OnClickGameUICrouchStandBtn);
        Listen(jumpBtn, OnClickGameUIJumpBtn);
        Listen(grenadeBtn, OnClickGameUIGrenadeBtn);
        Listen(zoomBtn, OnClickGameUIZoomBtn);
        Listen(nextWeaponBtn, OnClickGameUINextWeaponBtn);
        Listen(addBulletRwdBtn, OnClickGameUIAddBulletBtn);
        Listen(addHealthRwdBtn, OnClickAddHealthRwdBtn);
        Listen(closeContinueUIBtn, OnClickCloseContinueUIBtn);
        Listen(videoContineuBtn, OnClickVideoContinueBtn);
        Listen(VideoAddBulletBtn, OnClickVideoAddBulletBtn);
    }

    static void Listen(Button? button, Action handler) => button?.onClick.AddListener(() => handler());

    /// <summary>
    /// Fills only the clips that are still null, so one assigned beforehand is kept. The medical
    /// clip matters beyond its sound: AddPlayerHealth spreads the healing over its length.
    /// </summary>
    void ResolveHudSounds()
    {
        jumpSound ??= GameSounds.Get(SoundNames.Footstep2);
        crouchSound ??= GameSounds.Get(SoundNames.Footstep1);
        openSound ??= GameSounds.Get(SoundNames.PanelOpen);
        useMedicalSound ??= GameSounds.Get(SoundNames.LevelUp);
        minimapZoomSound ??= GameSounds.Get(SoundNames.Click);
    }

    public void OnClickGameUIJumpBtn()
    {
        if (isInCustomBtn) return;
        MySoundUtility.Play2DSound(jumpSound);
        PlayerEvents?.Jump.TryStart();
    }

    public void OnClickGameUIReloadBtn()
    {
        if (isInCustomBtn) return;
        MySoundUtility.PlayBtnSound();
        PlayerEvents?.Reload.TryStart();
    }

    /// <summary>
    /// The view kicks only when the attack really starts, so a refused attempt leaves the camera
    /// still.
    /// </summary>
    public void OnClickGameUIFireBtn()
    {
        if (isInCustomBtn || PlayerEvents is not { } hub) return;
        if (hub.Attack.TryStart()) myFPCamera?.AddForce(FireKick);
    }

    /// <summary>
    /// The icon on show names the action a press will take, so exactly one of the two should be
    /// active. With neither active, a press only plays the sound.
    /// </summary>
    public void OnClickGameUICrouchStandBtn()
    {
        if (isInCustomBtn) return;
        MySoundUtility.Play2DSound(crouchSound);
        if (crouchImageObj is { activeSelf: true }) Crouch();
        else if (standImageObj is { activeSelf: true }) StandUp();
    }

    void Crouch()
    {
        crouchImageObj?.SetActive(false);
        standImageObj?.SetActive(true);
        isPlayerStand = false;
        PlayerEvents?.QNCrouch.TryStart();
        SetPlayerSize(FirstPersonController.CrouchHeight, FirstPersonController.CrouchCenter, CrouchTriggerHeight);
    }

    /// <summary>
    /// The refusal check must stay ahead of the changes below, or the icon, isPlayerStand and the
    /// body size would say standing while the kit still crouches. If the crouch activity is not
    /// running, there is nothing to stop and the player's size is simply restored.
    /// </summary>
    void StandUp()
    {
        // The kit refuses to stand up under a low ceiling: the player stays crouched and so does the button.
        if (PlayerEvents is { } hub && hub.QNCrouch.active && !hub.QNCrouch.TryStop()) return;
        standImageObj?.SetActive(false);
        crouchImageObj?.SetActive(true);
        isPlayerStand = true;
        SetPlayerSize(FirstPersonController.StandHeight, FirstPersonController.StandCenter, StandTriggerHeight);
    }

    public const float CrouchTriggerHeight = 1.2f;
    public const float StandTriggerHeight = 1.86f;

    /// <summary>
    /// Keeps the character controller and the player's trigger in step. They share a center but
    /// have separate heights, and either one may be absent without stopping the other from being
    /// resized.
    /// </summary>
    void SetPlayerSize(float height, Vector3 center, float triggerHeight)
    {
        if (playerCharacterController is { } cc)
        {
            cc.height = height;
            cc.center = center;
        }
        if (PlayerTrigger() is { } trigger)
        {
            trigger.height = triggerHeight;
            trigger.center = center;
        }
    }

    public void OnClickGameUISettingBtn()
    {
        MySoundUtility.Play2DSound(openSound);
        myQN_PlayerInventory?.OnUpdateAmmo();
        // Opened before the pause check, so that a pause the screen takes while opening is seen
        // there.
        OpenPanel(GameSettingUiTemplate);
        // The settings screen holds its own pause; a scale of 1 here would undo it.
        if (!FirstPersonKit.Of(Engine.Current).pause.isPaused) Time.timeScale = 1f;
    }

    public void OnClickSettingSwitchWeaponBtn()
    {
        if (isInCustomBtn) return;
        OpenPanel(WeaponSelectUiTemplate);
    }

    /// <summary>Opens an in-level screen under the panel parent; a screen that is not in this build is logged and skipped.</summary>
    GameObject? OpenPanel(string templateName)
    {
        if (!Engine.Current.Templates.TryGet(templateName, out var template))
        {
            Log.Info($"GameCtrl: no '{templateName}' template in this build; the button does nothing");
            return null;
        }
        return EngineObject.Instantiate(template, panelParent);
    }

    /// <summary>
    /// ShowGetSkillResult leaves one badge active, and the badge stays on after a free skill has
    /// run out, so it still tells which skill to win back. SkillOf later turns the placement into
    /// that skill. Tomb magic is the fallback when none of the other three badges is active.
    /// </summary>
    public void OnClickReActiveSkillBtn()
    {
        MySoundUtility.PlayBtnSound();
        var placement = damageObj is { activeSelf: true } ? RewardPlacement.reactive_double_damage
            : forceObj is { activeSelf: true } ? RewardPlacement.reactive_double_force
            : pigObj is { activeSelf: true } ? RewardPlacement.reactive_pig_magic
            : RewardPlacement.reactive_tomb_magic;
        // With no video ready the player is told so, and no placement is left waiting.
        ZV_AdsMgr.Instance?.TryShowRwdAdOrNotice(placement);
    }

    public void OnClickShieldBtn()
    {
        if (shieldBtn is not { } button) return;
        MySoundUtility.PlayBtnSound();
        // One shield per press: the button stays locked until it has gone.
        button.interactable = false;
        MyUiAnimUtility.ShakeObjSmall(button.transform);
        ActivePlayerHuDun();
        if (shieldFillImage is not { } fill)
        {
            RunShield(null, button);
            return;
        }
        fill.fillAmount = 1f;
        // The countdown waits for the fill image to finish appearing, so the pop-in does not use
        // up shield time.
        MyUiAnimUtility.ShowObj(fill.transform, () => RunShield(fill, button));
    }

    /// <summary>
    /// Both ways of timing finish in the same End, which clears the flag, hides the button and
    /// takes the shield down. The button becomes pressable again only once hidden, ready for the
    /// next grant.
    /// </summary>
    void RunShield(Image? fill, Button button)
    {
        IsPlayerUsingHuDun = true;
        void End()
        {
            IsPlayerUsingHuDun = false;
            MyUiAnimUtility.HideObj(button.transform, () => button.interactable = true);
            DeactivePlayerHuDun();
        }
        if (fill is null)
        {
            DelayToDo(End, shieldTime);
            return;
        }
        // Linear easing keeps the fill equal to the share of time left: with a shieldTime of 30 it
        // stands at one half after 15 seconds.
        fill.DOFillAmount(0f, shieldTime).From(1f).SetEase(Ease.Linear).OnComplete(End);
    }

    /// <summary>
    /// The button is locked before it starts to hide, so a second press during the animation cannot
    /// heal twice from one kit. It is unlocked once hidden, so a kit granted later can be used.
    /// </summary>
    void UseMedicalKit(Button? button, int health)
    {
        if (button is null) return;
        MySoundUtility.Play2DSound(useMedicalSound);
        button.interactable = false;
        MyUiAnimUtility.HideObj(button.transform, () => button.interactable = true);
        AddPlayerHealth(health);
    }

    public void OnClickRateBtn()
    {
        MySoundUtility.PlayBtnSound();
        HudLinks.Open(GameConfig.ReviewUrl(), "review page");
        // Kept in memory for this run and in the preferences for later ones. It records the press
        // alone, whatever the player does on the page.
        hasClickRateBtn_100 = 1;
        Prefs.SetInt("hasClickRateBtn_100", 1);
    }

    public void OnClickPauseUIRateBtn() => OnClickRateBtn();

    public void OnClickShareBtn()
    {
        MySoundUtility.PlayBtnSound();
        HudLinks.Open(GameConfig.StoreUrl(), "store page");
    }
}
