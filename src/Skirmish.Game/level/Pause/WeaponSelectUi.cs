using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The choice of the two weapons carried in a level. The pair is the order of the list: the
/// first button is weapon A, the second weapon B; choosing a weapon puts it first, so the old A
/// becomes B. The game is paused while the screen is open; closing stores the pair.
/// </summary>
public sealed class WeaponSelectUi : Component
{
    public static readonly Color Selected = new(0f, 1f, 0f, 1f);
    public static readonly Color NotSelected = new(1f, 1f, 1f, 1f);

    public Image? bg;
    public Transform? panel;
    public Button? closeSwitchWeaponUIBtn;
    /// <summary>The parent of the weapon buttons; each button is named by its weapon's key.</summary>
    public Transform? weaponList;
    /// <summary>Each weapon's lock badge, shown while the weapon is not owned.</summary>
    public readonly Dictionary<WeaponId, GameObject> lockObjs = [];
    public AudioClip? warningSound;
    public AudioClip? openSound;

    bool closing;

    protected override void Awake()
    {
        closeSwitchWeaponUIBtn?.onClick.AddListener(OnClickCloseBtn);
        foreach (var button in Buttons())
        {
            var b = button;
            b.onClick.AddListener(() => OnClickWeaponBtn(b));
        }
    }

    protected override void OnEnable()
    {
        ZV_AdsMgr.Instance?.HideGamAd();
        if (bg is not null) MyUiAnimUtility.FadeShowImage(bg);
        if (panel is not null) MyUiAnimUtility.ShowObj(panel);
        foreach (var (weapon, badge) in lockObjs) badge.SetActive(CarriedWeaponKeys.IsLocked(weapon));
        PlaceSavedPair();
        MySoundUtility.Play2DSound(openSound);
        FirstPersonKit.Current.pause.Pause(this);
    }

    protected override void OnDisable() => FirstPersonKit.Current.pause.Resume(this);

    /// <summary>The list's current order of buttons.</summary>
    public List<Button> Buttons()
    {
        var list = new List<Button>();
        if (weaponList is null) return list;
        for (var i = 0; i < weaponList.childCount; i++)
            if (weaponList.GetChild(i).GetComponent<Button>() is { } b) list.Add(b);
        return list;
    }

    // A then B to the front; a saved key that names no button moves nothing. Every button is tinted
    // afresh, so those that left the pair do not stay green.
    void PlaceSavedPair()
    {
        var ctrl = GameCtrl.instance;
        if (ctrl is not null)
        {
            Find(ctrl.weaponAName)?.transform.SetSiblingIndex(0);
            Find(ctrl.weaponBName)?.transform.SetSiblingIndex(1);
        }
        Tint();
    }

    Button? Find(string key) => Buttons().FirstOrDefault(b => b.gameObject.name == key);

    void Tint()
    {
        var buttons = Buttons();
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].targetGraphic is { } face) face.color = i < 2 ? Selected : NotSelected;
    }

    /// <summary>A weapon button: a weapon already carried, or not owned, is refused with the warning sound.</summary>
    public void OnClickWeaponBtn(Button button)
    {
        var index = button.transform.GetSiblingIndex();
        if (closing || index < 2 || !CarriedWeaponKeys.IsSelectable(button.gameObject.name))
        {
            MySoundUtility.Play2DSound(warningSound);
            return;
        }
        MySoundUtility.PlayBtnSound();
        button.transform.SetSiblingIndex(0);
        Tint();
    }

    /// <summary>Stores the pair, starts the level if it has not started, resumes the game and leaves.</summary>
    public void OnClickCloseBtn()
    {
        if (closing) return;
        closing = true;
        MySoundUtility.PlayBtnSound();
        var buttons = Buttons();
        if (GameCtrl.instance is { } ctrl && buttons.Count >= 2)
        {
            ctrl.weaponAName = buttons[0].gameObject.name;
            ctrl.weaponBName = buttons[1].gameObject.name;
            Prefs.SetString(CarriedWeaponKeys.PrefWeaponA, ctrl.weaponAName);
            Prefs.SetString(CarriedWeaponKeys.PrefWeaponB, ctrl.weaponBName);
            ctrl.UpdateSwitchWeapnBtnShow();
            ctrl.TryShowCustomBtnGuideOrSkillUi();
        }
        FirstPersonKit.Current.pause.Resume(this);
        GameCtrl.instance?.ShowGameBtnCanvas();
        ZV_AdsMgr.Instance?.ShowGamAd();
        if (panel is not null) MyUiAnimUtility.HideObj(panel);
        if (bg is not null) MyUiAnimUtility.FadeHideImage(bg, () => Destroy(gameObject));
        else Destroy(gameObject);
    }
}
