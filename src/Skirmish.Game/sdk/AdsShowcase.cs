/*
 * Registers two scenes that differ only in the askForVideo flag, and runs them. Build lays out the
 * canvas and stores the flag on the component; Start then makes sure the SDK root exists, shows
 * its debug panel and asks for the home banner. With the flag set, a coroutine polls until a
 * rewarded video is ready and shows it.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// Development scenes for the ad layer, reachable with --scene: the home banner in its slot and
/// the ads debug panel, and in the video variant a rewarded video asked for as soon as one is ready.
/// </summary>
public sealed class AdsShowcase : Component
{
    public const string SceneName = "AdsShowcase";
    public const string VideoSceneName = "AdsShowcaseVideo";
    public const float PollSeconds = 0.5f;

    /// <summary>
    /// Build sets this right after adding the component; Start reads it once, so later changes have
    /// no effect.
    /// </summary>
    public bool askForVideo;

    public static void Register(SceneSystem scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        // The check lets Register be called again without registering a name twice.
        if (!scenes.IsRegistered(SceneName)) scenes.Register(SceneName, _ => Build(askForVideo: false));
        if (!scenes.IsRegistered(VideoSceneName)) scenes.Register(VideoSceneName, _ => Build(askForVideo: true));
    }

    static void Build(bool askForVideo)
    {
        var root = GameObject.Create<RectTransform>("AdsShowcaseCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var rt = (RectTransform)root.transform;
        UiBuild.Stretch(UiBuild.Node("Background", rt)).gameObject.AddComponent<Image>().spriteName = "backdrop";
        var title = UiBuild.Label("Title", rt, "Ads showcase", 72, TextAnchor.MiddleCenter, bold: true);
        title.rectTransform.sizeDelta = new Vector2(1200, 120);
        // Shifted right to leave room for the debug panel's column at the left edge.
        title.rectTransform.anchoredPosition = new Vector2(200, 80);
        title.color = new Color(1f, 0.86f, 0.35f);
        var hint = UiBuild.Label("Hint", rt, "The buttons on the left go through the ad manager as the game's screens do.", 32, TextAnchor.MiddleCenter);
        hint.rectTransform.sizeDelta = new Vector2(1200, 80);
        hint.rectTransform.anchoredPosition = new Vector2(200, -30);
        hint.horizontalOverflow = HorizontalWrapMode.Wrap;
        root.AddComponent<AdsShowcase>().askForVideo = askForVideo;
    }

    protected override void Start()
    {
        // Must come first: the panel is looked up by name beneath this root.
        var sdk = SdkRoot.EnsureExists();
        var panel = sdk.transform.Find(AdsDebugPanel.ObjectName);
        panel?.gameObject.SetActive(true);
        ZV_AdsMgr.Instance?.ShowHomAd();
        if (askForVideo) StartCoroutine(AskForVideo());
    }

    /// <summary>
    /// Instance is read afresh on each pass, so a manager that appears late is still found. A video
    /// that is ready at once shows without a wait, and there is no time limit. The wait uses real
    /// time, so a paused game clock does not hold it up.
    /// </summary>
    IEnumerator AskForVideo()
    {
        while (ZV_AdsMgr.Instance is not { } ads || !ads.HasRwdAd()) yield return new WaitForSecondsRealtime(PollSeconds);
        GameData.RwdPlacement = GameData.RewardPlacement.none;
        ZV_AdsMgr.Instance.ShowRwdAd();
    }
}
