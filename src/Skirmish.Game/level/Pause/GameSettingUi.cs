using System.Globalization;
using Skirmish.Game.Results;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The settings screen opened from the level's HUD: look sensitivity, auto-lock, auto-fire and
/// the frame-rate read-out, each stored the moment it changes; Resume goes back to the level,
/// Exit abandons it. The level keeps running behind it.
/// </summary>
public sealed class GameSettingUi : Component
{
    public const string PrefLookSensitivity = "LookSensitivity_New";
    public const string PrefAutoLock = "AutoLock";
    public const string PrefAutoFire = "AutoFire";
    public const string PrefShowFPS = "showFPS";

    public Image? bg;
    public Transform? panel;
    public Slider? lookSlider;
    public Text? lookValueText;
    public Button? settingAutoLockBtn;
    public GameObject? autoLockOKObj;
    public Button? settingAutoFireBtn;
    public GameObject? autoFireOkObj;
    public Button? showFPSBtn;
    public GameObject? fpsOk;
    public Button? settingExitBtn;
    public Button? settingCloseBtn;
    public AudioClip? openSound;

    bool leaving;

    protected override void Awake()
    {
        settingExitBtn?.onClick.AddListener(OnClickSettingExitBtn);
        settingCloseBtn?.onClick.AddListener(OnClickSettingCloseBtn);
        settingAutoLockBtn?.onClick.AddListener(OnClickSettingAutoLockBtn);
        settingAutoFireBtn?.onClick.AddListener(OnClickSettingAutoFireBtn);
        showFPSBtn?.onClick.AddListener(OnClickShowFPSBtn);
        lookSlider?.onValueChanged.AddListener(_ => OnSettingUILookValueChanged());
        ShowUi();
    }

    /// <summary>Fills the screen from the stored settings and shows it.</summary>
    public void ShowUi()
    {
        ZV_AdsMgr.Instance?.ShowHomAd();
        if (bg is not null) MyUiAnimUtility.FadeShowImage(bg);
        if (panel is not null) MyUiAnimUtility.ShowObj(panel);
        // Filling the slider is not a change of the setting.
        lookSlider?.SetValueWithoutNotify(LookSensitivity_New);
        SetText(lookValueText, LookSensitivity_New);
        autoFireOkObj?.SetActive(AutoFire == 1);
        autoLockOKObj?.SetActive(AutoLock == 1);
        fpsOk?.SetActive(showFPS == 1);

        if (gameMode is GameMode.Zombie or GameMode.Death)
        {
            RowOf(autoLockOKObj)?.SetActive(false);
            RowOf(autoFireOkObj)?.SetActive(false);
        }
        else
        {
            autoLockOKObj?.SetActive(Prefs.GetInt(PrefAutoLock, 0) > 0);
            RowOf(autoLockOKObj)?.SetActive(true);
        }
        MySoundUtility.Play2DSound(openSound);
    }

    static GameObject? RowOf(GameObject? tick) => tick?.transform.parent?.gameObject;

    /// <summary>The slider moved: the value cut to two decimals is shown, stored and applied to the look at once.</summary>
    public void OnSettingUILookValueChanged()
    {
        if (lookSlider is null) return;
        var value = MyDelayUtility.Round(lookSlider.value);
        SetText(lookValueText, value);
        LookSensitivity_New = value;
        Prefs.SetFloat(PrefLookSensitivity, value);
        if (GameCtrl.instance is { } ctrl) ctrl.SetLookInput(value, ctrl.sensitivityScale);
    }

    public void OnClickSettingAutoLockBtn() => AutoLock = Toggle(autoLockOKObj, PrefAutoLock);

    public void OnClickSettingAutoFireBtn() => AutoFire = Toggle(autoFireOkObj, PrefAutoFire);

    public void OnClickShowFPSBtn()
    {
        showFPS = Toggle(fpsOk, PrefShowFPS);
        GameCtrl.instance?.ShowFPS(showFPS == 1);
    }

    // The tick on screen is the switch's state: a shown tick turns it off.
    static int Toggle(GameObject? tick, string key)
    {
        MySoundUtility.PlayBtnSound();
        var on = !(tick?.activeSelf ?? false);
        tick?.SetActive(on);
        var value = on ? 1 : 0;
        Prefs.SetInt(key, value);
        return value;
    }

    /// <summary>Resume: back to the level, with the in-game banner in place of the home one.</summary>
    public void OnClickSettingCloseBtn()
    {
        if (leaving) return;
        leaving = true;
        // This screen holds no pause of its own; a screen under it keeps the one it holds.
        FirstPersonKit.Current.pause.Resume(this);
        MySoundUtility.PlayBtnSound();
        ZV_AdsMgr.Instance?.HideHomAd();
        ZV_AdsMgr.Instance?.ShowGamAd();
        Destroy(gameObject);
    }

    /// <summary>
    /// Exit: the soldiers and tags go back to the pool and the game goes home, leaving nothing of
    /// the level behind (no side lists, no pause, no silenced sound).
    /// </summary>
    public void OnClickSettingExitBtn()
    {
        if (leaving) return;
        leaving = true;
        GameCtrl.instance?.RecycleObjs();
        ZV_AdsMgr.Instance?.HideHomAd();
        PoliceList.Clear();
        TerroristList.Clear();
        MySoundUtility.SoundOff = false;
        FirstPersonKit.Current.pause.Clear();
        ResultExits.Menu();
    }

    static void SetText(Text? text, float value)
    {
        if (text is not null) text.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
