using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Level;

// The buttons of the continue offer, the health and ammunition offers, the shield, the medical
// kits and the skill badge, and the flags of this level's offers.
public sealed partial class GameCtrl
{
    public Button? reActiveSkillBtn;
    public Button? shieldBtn;
    public Image? shieldFillImage;
    public Text? shieldTimeText;
    public Button? halfMedicalKitBtn;
    public Button? fullMedicalKitBtn;
    public Button? addBulletRwdBtn;
    public Text? addBulletRwdTimeText;
    public Button? addHealthRwdBtn;
    public Text? addHealthRwdTimeText;
    public Button? closeContinueUIBtn;
    public Button? videoContineuBtn;
    public Button? VideoAddBulletBtn;
    /// <summary>The continue offer shown when the player falls with a video ready.</summary>
    public GameObject? continueUI;
    /// <summary>The continue offer's countdown ring.</summary>
    public Image? contineLeftImage;
    public MyTipsUi? myTipsUi;

    /// <summary>Where a granted supply button pops in, and where it settles (its own place on the HUD when unset).</summary>
    public Transform? supplyStartTra;
    public Transform? supplyEndTra;
    /// <summary>The easing of the settle move of a granted supply or skill; a smooth step when unset.</summary>
    public AnimationCurve? showResultAniCurve;
    /// <summary>The player's damage relay, switched off while the shield is up.</summary>
    public DamageRelay? playerDamageTrigger;
    public Supply.MyMedicalKit? myMedicalKit;
    public AudioClip? useMedicalSound;
    /// <summary>The supply screen (looked up by name when unset).</summary>
    public Template? supplyUi;

    // The granted-skill badge: its faces, its way in, and the skill's time left.
    public Transform? skillResultObjTra;
    public Transform? skillResultStartPos;
    public Transform? skillResultEndPos;
    public GameObject? damageObj, forceObj, pigObj, tombObj;
    public Image? skillTimeFillImage;
    public AudioClip? getSkillSound;
    /// <summary>Set by the skill screen: the skill was a free prize and runs out.</summary>
    public bool isFreeSkill;

    // This level's offers.
    public bool continueGame;
    public bool hasCancledRewards;
    public bool hasShowAddHealthUI;
    public bool hasClickAddHealthBtn;
    public bool hasClickAddBulletBtn;
}
