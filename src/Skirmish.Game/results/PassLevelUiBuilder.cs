/*
 * Builds the object tree of the passed-level screen and stores its parts in the fields of
 * PassLevelUi, whose ShowRoutine later reveals them step by step. Everything in the window is
 * parented to what Root returns, while the balance boxes and the grenade offer hang under the root
 * itself. Each button must be in its field before the screen's Awake, since WireButtons passes
 * over null ones.
 */
using System.Numerics;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Results.ResultWidgets;

namespace Skirmish.Game.Results;

/// <summary>The pass-level template: the window with its title, counts, reward panel and buttons, and the layout values in one place.</summary>
static class PassLevelUiBuilder
{
    const float CaptionY = 215;
    const float KillsY = 120;
    const float HeadShotsY = 45;
    static readonly Vector2 RewardSize = new(1000, 230);
    const float RewardY = -115;
    static readonly Vector2 RewardButtonSize = new(400, 104);
    const float RewardButtonY = -58;

    public static GameObject Build()
    {
        var go = GameObject.Create<RectTransform>(Level.GameCtrl.PassLevelUiTemplate);
        var screen = go.AddComponent<PassLevelUi>();
        var root = (RectTransform)go.transform;
        var window = Root(screen, go.name, SoundNames.Victory);

        // This title type counts the level just played, so passing level 7 reads "2/5" with two
        // stars lit.
        Title<PassLevelTitleShow>(window);
        screen.passTexObj = Caption("passTexObj", window, "Victory", 84, Gold, CaptionY);
        (screen.killObj, screen.killEnemyCountText) = StatRow("killObj", window, "Kills", "killEnemyCountText", KillsY);
        (screen.headshotObj, screen.headShotEnemyCountText) = StatRow("headshotObj", window, "Headshots", "headShotEnemyCountText", HeadShotsY);

        var rewards = RewardPanel(screen, window, RewardSize, RewardY);
        // The two reward buttons mirror each other at 230 either side; being 400 wide, they leave
        // a gap of 60 between them.
        screen.claimRewardsBtn = TextButton("claimRewardsBtn", rewards, "Claim", "btn_green", RewardButtonSize, new Vector2(-230, RewardButtonY));
        (screen.videoClaimRewardsBtn, screen.multiCountText) = VideoButton("videoClaimRewardsBtn", rewards, "3X", RewardButtonSize, new Vector2(230, RewardButtonY));
        // ShowRoutine rewrites this text from Multiplier before the reward panel appears, so the
        // factor on show follows that constant and not the literal above.
        screen.multiCountText.name = "multiCountText";
        screen.videoNotReadyTipsObj = NotReadyTip("videoNotReadyTipsObj", rewards);

        (screen.passLevelBtnsObj, screen.passLevelExitBtn, screen.passLevelShareBtn, screen.passLevelNextBtn, screen.passLevelMenuBtn) =
            ButtonRow(window, "passLevelBtnsObj", "passLevelExitBtn", "passLevelShareBtn", "passLevelNextBtn", "NextLevel", "passLevelMenuBtn");

        BalanceBoxes(screen, root);
        GrenadeOffer(screen, root);
        return go;
    }
}
