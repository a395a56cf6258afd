using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level;

// The buttons of the continue offer, the health and ammunition offers, the shield and the medical kits.
public sealed partial class GameCtrl
{
    public Button? reActiveSkillBtn;
    public Button? shieldBtn;
    public Image? shieldFillImage;
    public Button? halfMedicalKitBtn;
    public Button? fullMedicalKitBtn;
    public Button? addBulletRwdBtn;
    public Button? addHealthRwdBtn;
    public Button? closeContinueUIBtn;
    public Button? videoContineuBtn;
    public Button? VideoAddBulletBtn;
    /// <summary>The continue offer shown when the player falls with a video ready.</summary>
    public GameObject? continueUI;
}
