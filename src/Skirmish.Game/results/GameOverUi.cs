using System.Collections;
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Results;

/// <summary>
/// The screen of a lost level: it lowers the enemy strength, says why the level was lost, offers
/// coins and diamonds for a rewarded video only, and leads home or to a replay. In Challenge mode
/// it offers no reward and leads only to the menu.
/// </summary>
public sealed partial class GameOverUi : ResultScreen
{
    public const int VideoCoinIcons = 20;
    public const int VideoDiamondIcons = 10;

    public GameObject? dieObj;
    public GameObject? timeOverObj;
    public GameObject? loseObj;
    public GameObject? challengeFailedObj;
    public GameObject? gameOverBtnsObj;

    public Button? exitBtn;
    public Button? replayBtn;
    /// <summary>Not wired here: a rate button, where a layout has one, is bound to its own action.</summary>
    public Button? rateBtn;
    public Button? shareBtn;
    public Button? menuBtn;
    public Button? closeGetRewardsBtn;
    public Button? videoGetRewardsBtn;
    public ResultTip? videoNotReadyObj;

    /// <summary>The coins and diamonds a video pays on this screen.</summary>
    public int getCoinCount;
    public int getDiamondCount;

    protected override IEnumerator ShowRoutine()
    {
        PrepareShow(shareBtn, loseObj, gameOverBtnsObj, timeOverObj, challengeFailedObj, dieObj);
        OpenWindow();
        yield return new WaitForSeconds(0.5f);

        // The level controller returns the soldiers to the pool itself as this screen opens.
        Ads?.ShowIntAd();
        OfferFreeGrenades();
        if (gameMode == GameMode.Challenge)
        {
            Pop(challengeFailedObj);
            yield return new WaitForSeconds(0.3f);
            Pop(loseObj);
            Show(menuBtn, true);
            Show(exitBtn, false);
            Show(replayBtn, false);
        }
        else
        {
            if (gameMode != GameMode.Zombie) SetPassLevel(false);
            Pop(GameCtrl.instance is { isTimeOut: true } ? timeOverObj : dieObj);
            yield return new WaitForSeconds(0.3f);

            Pop(loseObj);
            // Asked only so that a video starts loading for the video button.
            Ads?.HasRwdAd();
            getCoinCount = LevelResult.GameOverCoins();
            getDiamondCount = LevelResult.GameOverDiamonds();
            RwdPlacement = RewardPlacement.gameover_add_coin;
            ShowRewardPanel(getCoinCount, getDiamondCount);
            Show(menuBtn, false);
            Show(exitBtn, true);
            Show(replayBtn, true);
        }
        Pop(gameOverBtnsObj);
    }
}
