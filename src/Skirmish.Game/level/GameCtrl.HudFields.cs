using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level;

// The HUD objects the level controller drives, set by the HUD builder (or a scene).
public sealed partial class GameCtrl
{
    public GameObject? gameUi;
    /// <summary>The parent of in-level screens (skill, settings, results).</summary>
    public Transform? panelParent;

    public GameObject? timerRoot;
    public Text? timeCounterText;
    public GameObject? difficultyRoot;
    public Image[] difficultyImages = [];

    public GameObject? levelModeShowUi;
    public Text? currentLevelCountText;
    public Text? hasEnemyCountText;

    public GameObject? deathModeShowUi;
    public Text? playerPartKillCountText;
    public Text? enemyPartKillCountText;

    public GameObject? zombieModeShowUi;
    public Text? curWaveText;
    public Text? hasZombieCountText;
    public GameObject? zombieComingObj;
    public Text? zombieComingLeftTimeText;

    public GameObject[] ShowUisInChallengeTask = [];
    public GameObject[] HideUisInChallengeTask = [];
    public Text? NotBornEnemyCountText;
    public Text? enemyCurCountText;
    public Text? enemyBornTimeLeftText;

    public ChoosePartUi? choosePartUi;

    public GameObject? killReportPanel;
    public Transform? weaponTexRoot;
    public GameObject? deagleTex, doubleDeagleTex, ak47Tex, m4a1Tex, mac10Tex, p90Tex, augTex, m3Tex, bazookaTex, famasTex, awpTex, grenadeTex;
    public Text? playerTeamNameText;
    public Text? enemyTeamNameText;

    public GameObject? killTexObj;
    public GameObject? headShotTexObj;

    public GameObject? rebornUi;
    public Button? playerRebornBtn;
    public GameObject? lowHealthBG;

    public Transform? myNickNamesRoot;
    public FlyTextCtrl? flyTextCtrl;

    /// <summary>The HUD button groups that fade in when the level starts.</summary>
    public CanvasGroup[] gameBtnCanvasGroups = [];
    /// <summary>The spawn shield around the player: the player takes no damage while it is shown.</summary>
    public GameObject? myHuDunFX;
    /// <summary>The sniper scope overlay.</summary>
    public GameObject? zoomUI;

    /// <summary>The fire button (the grenade's throw control while the grenade is in hand).</summary>
    public Button? fireBtn;
    /// <summary>The M4A1's silencer button, shown while the M4A1 is in hand.</summary>
    public Button? m4a1SilencerBtn;

    // Read-outs.
    public Text? hasHealthCountText;
    public Slider? healthSlider;
    public Text? hasAmmoCountText;
    public Text? hasGrenadeCountText;
    public Text? fpsText;

    // The control buttons.
    public Button? settingBtn;
    public Button? settingSwitchWeaponBtn;
    public Button? switchWeaponBtn;
    public Button? grenadeBtn;
    public Button? reloadBtn;
    public Button? jumpBtn;
    public Button? crouchStandBtn;
    public Button? nextWeaponBtn;
    public Button? zoomBtn;
    /// <summary>The two faces of the crouch/stand button: the crouch face shows while standing.</summary>
    public GameObject? standImageObj, crouchImageObj;

    /// <summary>The A and B slots of the switch button and one icon per weapon.</summary>
    public Transform? switchWeaponAPos, switchWeaponBPos;
    public GameObject? DeagleObj, DoubleDeagleObj, AK47Obj, M4A1Obj, MAC10Obj, P90Obj, AUGObj, M3Obj, FamasObj, BazookaObj, AWPObj;

    /// <summary>The crosshair in the middle of the screen.</summary>
    public Skirmish.Platform.FirstPerson.Crosshair? crosshair;
    /// <summary>The sniper magnification, 0 (the weapon's zoom) to 1 (its closest).</summary>
    public Slider? zoomSlider;
    public GameObject[] InZoomHideObjs = [];
    public GameObject[] InZoomShowObjs = [];
    public Skirmish.Platform.UI.MinimapDisplay? minimapDisplay;
}
