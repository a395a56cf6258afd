using System.Collections;
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Results;

/// <summary>
/// The screen of a passed level: it records the pass (level counter, enemy strength, passes),
/// shows the kills and head shots, offers coins and diamonds that a rewarded video triples, and
/// leads home or on to the next level. In Challenge mode it offers no reward and leads only to the menu.
/// </summary>
public sealed partial class PassLevelUi : ResultScreen
{
    public const int Multiplier = 3;
    public const int ClaimCoinIcons = 10;
    public const int ClaimDiamondIcons = 5;
    public const int VideoCoinIcons = 20;
    public const int VideoDiamondIcons = 10;

    public GameObject? killObj;
    public Text? killEnemyCountText;
    public GameObject? headshotObj;
    public Text? headShotEnemyCountText;
    public GameObject? passTexObj;
    public GameObject? passLevelBtnsObj;

    public Button? passLevelNextBtn;
    public Button? passLevelExitBtn;
    /// <summary>Not wired here: a rate button, where a layout has one, is bound to its own action.</summary>
    public Button? passLevelRateBtn;
    public Button? passLevelShareBtn;
    public Button? passLevelMenuBtn;

    public Text? multiCountText;
    public Button? claimRewardsBtn;
    public Button? videoClaimRewardsBtn;
    public ResultTip? videoNotReadyTipsObj;

    /// <summary>The coins and diamonds offered for this level (also kept by the level controller).</summary>
    public int offeredCoins { get; private set; }
    public int offeredDiamonds { get; private set; }

    protected override IEnumerator ShowRoutine()
    {
        var ctrl = GameCtrl.instance;
        PrepareShow(passLevelShareBtn, passTexObj, killObj, headshotObj, passLevelBtnsObj);

        LevelResult.RaiseLevelCounter();
        LevelResult.CountPass();
        OpenWindow();
        yield return new WaitForSeconds(0.5f);

        // The level controller returns the soldiers to the pool itself as this screen opens.
        Ads?.ShowIntAd();
        SetText(killEnemyCountText, (ctrl?.playerKillCount ?? 0).ToString());
        SetText(headShotEnemyCountText, (ctrl?.playerHeadshotCount ?? 0).ToString());
        Pop(killObj);
        yield return new WaitForSeconds(0.3f);

        Pop(headshotObj);
        yield return new WaitForSeconds(0.3f);

        Pop(passTexObj);
        OfferFreeGrenades();

        if (gameMode == GameMode.Challenge)
        {
            Show(passLevelExitBtn, false);
            Show(passLevelNextBtn, false);
            Show(passLevelMenuBtn, true);
        }
        else
        {
            if (gameMode != GameMode.Zombie) SetPassLevel(true);
            offeredCoins = ctrl is null ? LevelResult.PassCoins(0, 0, 0, 0)
                : LevelResult.PassCoins(ctrl.playerKillCount, ctrl.playerHeadshotCount, ctrl.rewardPerKill, ctrl.rewardPerHeadShot);
            offeredDiamonds = LevelResult.PassDiamonds();
            if (ctrl is not null)
            {
                ctrl.currentGetMoneyCount = offeredCoins;
                ctrl.currentGetDiamondCount = offeredDiamonds;
            }
            yield return new WaitForSeconds(1f);

            // Asked only so that a video starts loading for the 3X button.
            Ads?.HasRwdAd();
            SetText(multiCountText, Multiplier + "X");
            ShowRewardPanel(offeredCoins, offeredDiamonds);
            Show(passLevelExitBtn, true);
            Show(passLevelNextBtn, true);
            Show(passLevelMenuBtn, false);
        }

        Pop(passLevelBtnsObj);
        ReviewPrompt.Ask();
    }
}
