/*
 * Build creates the popup and fills the fields of its OfflineRewardsUi component, which works only
 * through them. The texts for the amount and the multiplier start empty, since ShowUi writes them
 * each time the popup is shown. The window holds all that shrinks away on closing, while the coin
 * balance hangs from the root outside it.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;
using static Skirmish.Game.Home.Rewards.RewardWindowBuild;

namespace Skirmish.Game.Home.Rewards;

/// <summary>
/// Builds the offline-reward popup: the coin pile and its amount, the video button with its
/// multiplier, the plain Claim, and the coin balance at the top of the screen.
/// </summary>
public static class OfflineRewardsLayout
{
    public const string TemplateName = HomeUiLayout.OfflineRewardsUiTemplate;
    static readonly Vector2 WindowSize = new(960, 660);

    public static GameObject Build()
    {
        var (root, group, window) = Root(TemplateName, WindowSize, new Vector2(0, -30));
        var rt = (RectTransform)root.transform;
        var ui = root.AddComponent<OfflineRewardsUi>();
        ui.UiCanvasGroup = group;
        // This is the rectangle that OfflineRewardsUi shows and later shrinks, so anything meant
        // to leave with the popup's panel belongs under window, not under root.
        ui.UiRectTransform = window;
        ui.offlineRewardsPanel = window.gameObject;
        ui.getMoneySound = GameSounds.Get(SoundNames.Coin);
        ui.openSound = GameSounds.Get(SoundNames.PanelOpen);
        ui.coinIconTemplate = FlyingIcon("coin");

        // Parented to the root, the balance stays out of the window's closing animation. The
        // component also aims the flying coins at this text's parent.
        var (_, coins) = Chip(rt, "Coins", "coin", new Vector2(0, 1), new Vector2(220, -80));
        // The roll starts a second after the claim and must end before the popup shrinks away at two.
        coins.duration = 0.8f;
        ui.hasCoinsCountText = coins;

        Ribbon(window, "OfflineRewards", 700);
        var tips = Term("OfflineRewardsTips", window, "OfflineRewardsTips", 36, TextAnchor.MiddleCenter, bold: false, color: new Color(0.85f, 0.9f, 1f));
        Place(tips.rectTransform, new Vector2(0.5f, 1), new Vector2(860, 60), new Vector2(0, -110));

        var burst = Place(Node("Burst", window), new Vector2(0.5f), new Vector2(520, 520), new Vector2(0, 80));
        Picture(burst, HomeSprites.Burst, new Color(1, 1, 1, 0.6f));
        var coin = Place(Node("offlineRewardsCoinObj", window), new Vector2(0.5f), new Vector2(210, 210), new Vector2(0, 90));
        Shadowed(Picture(coin, "coin"), 6, 0.4f).preserveAspect = true;
        // The claim's coin icons start from this object's position, so moving the pile moves their
        // start too.
        ui.offlineRewardsCoinObj = coin.gameObject;
        var count = Label("offlineRewardsCountText", window, "", 80, TextAnchor.MiddleCenter, color: Gold);
        Place(count.rectTransform, new Vector2(0.5f), new Vector2(800, 110), new Vector2(0, -70));
        Shadowed(Outlined(count, 4, 0.6f), 6);
        ui.offlineRewardsCountText = count;

        var video = Button("videoClaimBtn", window, "btn_green", new Vector2(0.5f, 0), new Vector2(400, 124), new Vector2(-220, 90));
        Shadowed(Icon("Icon", video.rectTransform, HomeSprites.VideoIcon, 72, new Vector2(-135, 4)), 3, 0.35f);
        var multi = Label("videoClaimOfflineRewardsText", video.rectTransform, "", 44, TextAnchor.MiddleCenter);
        Stretch(multi.rectTransform, 100, 8, 16, 4);
        // The caption joins the multiplier to a translated word whose length varies by language,
        // so the size may drop from 44 to as little as 22 to fit.
        multi.resizeTextForBestFit = true;
        multi.resizeTextMaxSize = 44;
        multi.resizeTextMinSize = 22;
        Outlined(multi, 2, 0.5f);
        ui.videoClaimBtn = video;
        ui.videoClaimOfflineRewardsText = multi;
        ui.claimBtn = Wide("claimBtn", window, "btn_yellow", "Claim", new Vector2(0.5f, 0), new Vector2(340, 124), new Vector2(220, 90), textColor: Brown);

        var tip = Place(Node("tipsObj", window), new Vector2(0.5f, 0), new Vector2(800, 50), new Vector2(0, 178));
        Caption(tip, "VideoNotReady", 32, 0, new Color(1f, 0.45f, 0.4f));
        // Starts hidden; OnClickVideoClaimBtn turns it on when no video is ready, and ShowUi hides
        // it again.
        tip.gameObject.SetActive(false);
        ui.tipsObj = tip.gameObject;
        return root;
    }
}
