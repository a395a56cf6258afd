using System.Numerics;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using static Skirmish.Game.Results.ResultWidgets;

namespace Skirmish.Game.Results;

/// <summary>The pass-level template: the window with its title, counts, reward panel and buttons, and the layout values in one place.</summary>
static class PassLevelUiBuilder
{
    static readonly Vector2 WindowSize = new(1280, 700);
    static readonly Vector2 WindowAt = new(0, -30);
    const float RibbonY = 350;
    const float CaptionY = 215;
    const float KillsY = 120;
    const float HeadShotsY = 45;
    static readonly Vector2 RewardSize = new(1000, 230);
    const float RewardY = -115;
    static readonly Vector2 RewardButtonSize = new(400, 104);
    const float RewardButtonY = -58;
    const float ButtonRowY = -300;
    static readonly Vector2 ButtonSize = new(360, 112);
    static readonly Vector2 ShareSize = new(260, 112);
    const float ButtonSideX = 400;

    public static GameObject Build()
    {
        var go = GameObject.Create<RectTransform>(Level.GameCtrl.PassLevelUiTemplate);
        var screen = go.AddComponent<PassLevelUi>();
        var root = (RectTransform)go.transform;
        var window = Root(screen, go.name, WindowSize, WindowAt, SoundNames.Victory);

        Title<PassLevelTitleShow>(window, RibbonY);
        screen.passTexObj = Caption("passTexObj", window, "Victory", 84, Gold, CaptionY);
        (screen.killObj, screen.killEnemyCountText) = StatRow("killObj", window, "Kills", "killEnemyCountText", KillsY);
        (screen.headshotObj, screen.headShotEnemyCountText) = StatRow("headshotObj", window, "Headshots", "headShotEnemyCountText", HeadShotsY);

        var rewards = RewardPanel(screen, window, RewardSize, RewardY);
        screen.claimRewardsBtn = TextButton("claimRewardsBtn", rewards, "Claim", "btn_green", RewardButtonSize, new Vector2(-230, RewardButtonY));
        (screen.videoClaimRewardsBtn, screen.multiCountText) = VideoButton("videoClaimRewardsBtn", rewards, "3X", RewardButtonSize, new Vector2(230, RewardButtonY));
        screen.multiCountText.name = "multiCountText";
        screen.videoNotReadyTipsObj = NotReadyTip("videoNotReadyTipsObj", rewards);

        var row = Place("passLevelBtnsObj", window, new Vector2(0.5f), new Vector2(WindowSize.X, ButtonSize.Y), new Vector2(0, ButtonRowY));
        screen.passLevelExitBtn = TextButton("passLevelExitBtn", row, "Exit", "btn_gray", ButtonSize, new Vector2(-ButtonSideX, 0));
        screen.passLevelShareBtn = TextButton("passLevelShareBtn", row, "Share", "btn_purple", ShareSize, Vector2.Zero);
        screen.passLevelNextBtn = TextButton("passLevelNextBtn", row, "NextLevel", "btn_green", ButtonSize, new Vector2(ButtonSideX, 0));
        screen.passLevelMenuBtn = TextButton("passLevelMenuBtn", row, "Menu", "btn_blue", ButtonSize, new Vector2(ButtonSideX, 0));
        screen.passLevelMenuBtn.gameObject.SetActive(false);

        BalanceBoxes(screen, root);
        GrenadeOffer(screen, root);
        return go;
    }
}
