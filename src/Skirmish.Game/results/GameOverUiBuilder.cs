using System.Numerics;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;
using static Skirmish.Game.Level.Hud.HudBuild;
using static Skirmish.Game.Results.ResultWidgets;

namespace Skirmish.Game.Results;

/// <summary>The game-over template: the window with its title, the reason, the video reward and buttons, and the layout values in one place.</summary>
static class GameOverUiBuilder
{
    static readonly Vector2 WindowSize = new(1280, 700);
    static readonly Vector2 WindowAt = new(0, -30);
    const float RibbonY = 350;
    const float LoseY = 215;
    const float ReasonY = 125;
    static readonly Vector2 RewardSize = new(1000, 250);
    const float RewardY = -80;
    static readonly Vector2 VideoButtonSize = new(560, 112);
    const float VideoButtonY = -62;
    static readonly Vector2 CloseSize = new(84, 84);
    const float ButtonRowY = -300;
    static readonly Vector2 ButtonSize = new(360, 112);
    static readonly Vector2 ShareSize = new(260, 112);
    const float ButtonSideX = 400;
    static readonly Skirmish.Platform.Rendering.Color White = Skirmish.Platform.Rendering.Color.white;

    public static GameObject Build()
    {
        var go = GameObject.Create<RectTransform>(Level.GameCtrl.GameOverUiTemplate);
        var screen = go.AddComponent<GameOverUi>();
        var root = (RectTransform)go.transform;
        var window = Root(screen, go.name, WindowSize, WindowAt, SoundNames.Defeat);

        Title<GameOverTitleShow>(window, RibbonY);
        screen.loseObj = Caption("loseObj", window, "GameOver", 84, Loss, LoseY);
        screen.dieObj = Caption("dieObj", window, "YouDied", 52, White, ReasonY);
        screen.timeOverObj = Caption("timeOverObj", window, "TimeOver", 52, White, ReasonY);
        screen.challengeFailedObj = Caption("challengeFailedObj", window, "ChallengeFailed", 52, White, ReasonY);

        var rewards = RewardPanel(screen, window, RewardSize, RewardY);
        (screen.videoGetRewardsBtn, _) = VideoButton("videoGetRewardsBtn", rewards, Localization.Translate("WatchVideo"), VideoButtonSize, new Vector2(0, VideoButtonY));
        screen.closeGetRewardsBtn = Button("closeGetRewardsBtn", rewards, "", "btn_red", CloseSize,
            new Vector2(RewardSize.X / 2 - 18, RewardSize.Y / 2 - 18));
        Icon("close", screen.closeGetRewardsBtn.transform, "close", new Vector2(48), Vector2.Zero);
        screen.videoNotReadyObj = NotReadyTip("videoNotReadyObj", rewards);

        var row = Place("gameOverBtnsObj", window, new Vector2(0.5f), new Vector2(WindowSize.X, ButtonSize.Y), new Vector2(0, ButtonRowY));
        screen.exitBtn = TextButton("exitBtn", row, "Exit", "btn_gray", ButtonSize, new Vector2(-ButtonSideX, 0));
        screen.shareBtn = TextButton("shareBtn", row, "Share", "btn_purple", ShareSize, Vector2.Zero);
        screen.replayBtn = TextButton("replayBtn", row, "Replay", "btn_green", ButtonSize, new Vector2(ButtonSideX, 0));
        screen.menuBtn = TextButton("menuBtn", row, "Menu", "btn_blue", ButtonSize, new Vector2(ButtonSideX, 0));
        screen.menuBtn.gameObject.SetActive(false);

        BalanceBoxes(screen, root);
        GrenadeOffer(screen, root);
        return go;
    }
}
