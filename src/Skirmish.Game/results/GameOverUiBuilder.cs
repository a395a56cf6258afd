/*
 * Builds the object tree of the lost-level screen and stores its parts in the fields of
 * GameOverUi, which shows and hides them at run time. Captions, the reward panel and the button
 * row go under the window, while the balance boxes and the grenade offer go under the root.
 * WireButtons skips a null button without a word, so the buttons must be assigned before the
 * screen's Awake runs.
 */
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
    const float LoseY = 215;
    /// <summary>
    /// Shared by the three reason captions, which can overlap because ShowRoutine pops in just one
    /// of them.
    /// </summary>
    const float ReasonY = 125;
    static readonly Vector2 RewardSize = new(1000, 250);
    const float RewardY = -80;
    static readonly Vector2 VideoButtonSize = new(560, 112);
    const float VideoButtonY = -62;
    static readonly Vector2 CloseSize = new(84, 84);
    static readonly Skirmish.Platform.Rendering.Color White = Skirmish.Platform.Rendering.Color.white;

    public static GameObject Build()
    {
        var go = GameObject.Create<RectTransform>(Level.GameCtrl.GameOverUiTemplate);
        var screen = go.AddComponent<GameOverUi>();
        var root = (RectTransform)go.transform;
        var window = Root(screen, go.name, SoundNames.Defeat);

        // The type argument decides the star count: a lost level 7 reads "2/5" with one star lit.
        Title<GameOverTitleShow>(window);
        screen.loseObj = Caption("loseObj", window, "GameOver", 84, Loss, LoseY);
        screen.dieObj = Caption("dieObj", window, "YouDied", 52, White, ReasonY);
        screen.timeOverObj = Caption("timeOverObj", window, "TimeOver", 52, White, ReasonY);
        screen.challengeFailedObj = Caption("challengeFailedObj", window, "ChallengeFailed", 52, White, ReasonY);

        var rewards = RewardPanel(screen, window, RewardSize, RewardY);
        (screen.videoGetRewardsBtn, _) = VideoButton("videoGetRewardsBtn", rewards, Localization.Translate("WatchVideo"), VideoButtonSize, new Vector2(0, VideoButtonY));
        // The offset is the panel's top right corner moved in by 18 each way: 500 - 18 = 482 and
        // 125 - 18 = 107. The label is empty because the icon added next is the button's face.
        screen.closeGetRewardsBtn = Button("closeGetRewardsBtn", rewards, "", "btn_red", CloseSize,
            new Vector2(RewardSize.X / 2 - 18, RewardSize.Y / 2 - 18));
        Icon("close", screen.closeGetRewardsBtn.transform, "close", new Vector2(48), Vector2.Zero);
        screen.videoNotReadyObj = NotReadyTip("videoNotReadyObj", rewards);

        (screen.gameOverBtnsObj, screen.exitBtn, screen.shareBtn, screen.replayBtn, screen.menuBtn) =
            ButtonRow(window, "gameOverBtnsObj", "exitBtn", "shareBtn", "replayBtn", "Replay", "menuBtn");

        BalanceBoxes(screen, root);
        GrenadeOffer(screen, root);
        return go;
    }
}
