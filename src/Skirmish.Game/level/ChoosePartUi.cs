using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

/// <summary>
/// The side choice at the start of a Classic, Death or Challenge level: the player joins the
/// police or the terrorists, is placed at a marker of that side, and the level starts.
/// </summary>
public sealed class ChoosePartUi : Component
{
    public Button? terroristBtn;
    public Button? policeBtn;

    // Both buttons answer until the panel is gone at the end of the frame; the first press decides.
    bool chosen;

    protected override void Awake()
    {
        terroristBtn?.onClick.AddListener(() => Choose(TeamSide.Terrorist));
        policeBtn?.onClick.AddListener(() => Choose(TeamSide.Police));
    }

    public void Choose(TeamSide side)
    {
        if (chosen) return;
        chosen = true;
        MySoundUtility.PlayBtnSound();
        PoliceList.Clear();
        TerroristList.Clear();
        playerRole = side;
        var ctrl = GameCtrl.instance;
        ctrl?.FindPlayer();
        if (ctrl?.playerRoleIdentify is { } identity && identity)
        {
            identity.myRole = side;
            (side == TeamSide.Police ? PoliceList : TerroristList).Add(identity);
        }
        if (ctrl is not null)
        {
            ctrl.SetPlayerPos();
            ctrl.TryShowCustomBtnGuideOrSkillUi();
            ctrl.ShowPlayerObj();
        }
        Destroy(gameObject);
    }
}
