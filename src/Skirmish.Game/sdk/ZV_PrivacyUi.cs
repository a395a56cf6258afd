/*
 * Keeps the game paused behind a terms window until a button ends it. Enabling the window takes a
 * pause hold and disabling it gives the hold back, with this component as owner. Accept stores the
 * acceptance, starts the ad layer through ZV_PrivacyMgr and destroys the window; Reject only lays
 * the quit panel over the terms, and Back takes it away. Create builds the whole tree in code and
 * returns its root.
 */
using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Urls;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using Skirmish.Platform.Services.Ads;

namespace ZuntoSDK;

/// <summary>
/// The privacy window: the terms with links to the privacy policy, the terms of service and the
/// outside services, Accept and Reject. Reject opens the quit panel (Quit or Back). The game is
/// paused while the window is up and the home banner stays away.
/// </summary>
public sealed class ZV_PrivacyUi : Component
{
    public const string ObjectName = "ZV_PrivacyUi";

    public Button? RejectBtn, AcceptBtn, QuitBtn, BackBtn, PrivacyBtn, TermsBtn, ThirdBtn, AttNextBtn;
    public GameObject? PrivacyUi, QuitUi, QuitPanel, AttPanel;
    public Image? QuitBg, AttBg;

    protected override void Awake()
    {
        // A button left null is simply not wired, so a window without some of them still works.
        AcceptBtn?.onClick.AddListener(OnClickAcceptBtn);
        RejectBtn?.onClick.AddListener(OnClickRejectBtn);
        BackBtn?.onClick.AddListener(OnClickBackBtn);
        QuitBtn?.onClick.AddListener(OnClickQuitBtn);
        // The address is asked for at the press, not here, so it reflects the configuration at
        // that moment.
        PrivacyBtn?.onClick.AddListener(() => OpenPage(GameConfig.PrivacyUrl()));
        TermsBtn?.onClick.AddListener(() => OpenPage(GameConfig.TermsUrl()));
        ThirdBtn?.onClick.AddListener(() => OpenPage(GameConfig.ThirdUrl()));
        AttNextBtn?.onClick.AddListener(OnClickAttNextBtn);
    }

    protected override void OnEnable()
    {
        // The owner passed here must be the same one given to Keep and Release, or the hold would
        // not be matched.
        SdkPause.Hold(this);
        ZV_AdsMgr.Instance?.HideHomAd();
    }

    /// <summary>
    /// Pairs with OnEnable, so a window switched off without a button press does not leave the game
    /// held.
    /// </summary>
    protected override void OnDisable() => SdkPause.Release(this);

    protected override void Update() => SdkPause.Keep(this);

    public void OnClickAcceptBtn()
    {
        MySoundUtility.PlayBtnSound();
        // ZV_PrivacyMgr.HasAccepted tests only whether this key exists, not its value. Writing
        // anything under it, even 0, would count as acceptance and skip the window at the next
        // start.
        Prefs.SetInt(ZV_PrivacyMgr.PassPrivacy, 1);
        SdkPause.Release(this);
        PrivacyUi?.SetActive(false);
        // Comes after the acceptance is stored, which keeps the rule that ads start only for a
        // player who has accepted.
        ZV_PrivacyMgr.StartAdLayer();
        Destroy(gameObject);
    }

    /// <summary>
    /// Stores nothing and keeps the pause, so a player who rejects and quits meets the window again
    /// at the next start.
    /// </summary>
    public void OnClickRejectBtn()
    {
        MySoundUtility.PlayBtnSound();
        QuitUi?.SetActive(true);
        if (QuitBg != null) MyUiAnimUtility.FadeShowImage(QuitBg);
        if (QuitPanel != null) MyUiAnimUtility.ShowObj(QuitPanel.transform);
    }

    public void OnClickBackBtn()
    {
        MySoundUtility.PlayBtnSound();
        // The terms panel was never hidden, so removing the quit panel is enough to get back to
        // it.
        QuitUi?.SetActive(false);
    }

    public void OnClickQuitBtn()
    {
        MySoundUtility.PlayBtnSound();
        Skirmish.Platform.Services.Device.Application.Quit();
    }

    // Only on iOS is there a tracking dialog; the step just lets the game go on.
    public void OnClickAttNextBtn()
    {
        MySoundUtility.PlayBtnSound();
        if (AttBg != null) MyUiAnimUtility.FadeHideImage(AttBg);
        // Closes the window without writing PassPrivacy; only OnClickAcceptBtn records an
        // acceptance.
        AttPanel?.SetActive(false);
        SdkPause.Release(this);
        MyLogUtility.Log("the tracking dialog exists only on iOS");
        Destroy(gameObject);
    }

    /// <summary>
    /// Shared by the three links. The window and the pause stay as they are, so the player returns
    /// to the same choice; without a URL service only the sound is played.
    /// </summary>
    static void OpenPage(string url)
    {
        MySoundUtility.PlayBtnSound();
        Engine.Current.TryGetService<Skirmish.Platform.Services.Url.IUrlService>()?.Open(url);
    }

    /// <summary>Builds the window: the terms panel, and the quit panel over it, hidden.</summary>
    public static GameObject Create()
    {
        var parts = SdkWindow.Build(ObjectName, new Vector2(1300, 760),
            SdkWindow.Text("PrivacyTitle", "Your privacy"),
            SdkWindow.Text("PrivacyTips", "Before you play, please read and accept our privacy policy and terms of service. "
                + "We show ads from outside partners; the list of services we use tells you what they do."));
        var ui = parts.Root.AddComponent<ZV_PrivacyUi>();
        // This is the panel inside the root, not the root itself, so hiding it leaves the
        // component's own object active until Destroy.
        ui.PrivacyUi = parts.Panel.gameObject;
        // The lower inset of 250 keeps the text clear of the links row, which is 60 high and
        // placed at 170, with the buttons below that.
        parts.Tips.rectTransform.offsetMin = new Vector2(70, 250);

        var links = SdkWindow.Row("Links", parts.Panel, new Vector2(1000, 60), 170, spacing: 20);
        ui.PrivacyBtn = SdkWindow.AddLink(links, "PrivacyBtn", SdkWindow.Text("PrivacyPolicy", "Privacy policy"));
        ui.TermsBtn = SdkWindow.AddLink(links, "TermsBtn", SdkWindow.Text("TermsOfService", "Terms of service"));
        ui.ThirdBtn = SdkWindow.AddLink(links, "ThirdBtn", SdkWindow.Text("ThirdParty", "Services we use"));
        ui.RejectBtn = SdkWindow.AddButton(parts.Buttons, "RejectBtn", SdkWindow.Text("Reject", "Reject"), "btn_gray");
        ui.AcceptBtn = SdkWindow.AddButton(parts.Buttons, "AcceptBtn", SdkWindow.Text("Accept", "Accept"), "btn_green");

        // Added to the root after the terms panel and stretched over all of it, so that it covers
        // the terms and their buttons while it is up.
        var quit = UiBuild.Stretch(UiBuild.Node("QuitUi", parts.Root.transform));
        ui.QuitUi = quit.gameObject;
        ui.QuitBg = UiBuild.Stretch(UiBuild.Node("QuitBg", quit)).gameObject.AddComponent<Image>();
        // Black at 60 percent, so the terms stay faintly visible behind the quit question.
        // OnClickRejectBtn fades this image in.
        ui.QuitBg.color = new Skirmish.Platform.Rendering.Color(0, 0, 0, 0.6f);
        var quitPanel = SdkWindow.Panel("QuitPanel", quit, new Vector2(1000, 520));
        ui.QuitPanel = quitPanel.gameObject;
        var qt = UiBuild.Label("Tips", quitPanel, SdkWindow.Text("PrivacyQuitTips",
            "You need to accept the privacy policy to play. You can read it again, or quit the game."), 34, TextAnchor.MiddleCenter);
        qt.color = SdkWindow.Ink;
        qt.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiBuild.Stretch(qt.rectTransform, 70, 170, 70, 60);
        var qb = SdkWindow.Row("Buttons", quitPanel, new Vector2(900, 100), 44);
        ui.QuitBtn = SdkWindow.AddButton(qb, "QuitBtn", SdkWindow.Text("Quit", "Quit"), "btn_red");
        ui.BackBtn = SdkWindow.AddButton(qb, "BackBtn", SdkWindow.Text("Back", "Back"), "btn_blue");
        // Hidden only after everything in it is built; OnClickRejectBtn switches it on.
        quit.gameObject.SetActive(false);
        return parts.Root;
    }
}
