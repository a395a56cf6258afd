/*
 * Puts the rating question to the player and passes the answer to ZV_ReviewMgr. Create builds the
 * window and its buttons, Awake wires each button to Press, and Press calls the manager before it
 * closes the window. The manager's isShowingReviewUi flag is shared state: raised in OnEnable,
 * lowered once the window goes.
 */
using System.Numerics;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>The review window: Review, Later and Cancel, each telling the review manager and closing the window.</summary>
public sealed class ZV_ReviewUi : SdkWindowUi
{
    public const string ObjectName = "ZV_ReviewUi";

    public Button? ReviewBtn, LaterBtn, CancelBtn;

    static ZV_ReviewMgr? Manager => ZV_ReviewMgr.Instance;

    protected override void Awake()
    {
        ReviewBtn?.onClick.AddListener(() => Press(m => m.OnReviewed()));
        LaterBtn?.onClick.AddListener(() => Press(m => m.OnLater()));
        CancelBtn?.onClick.AddListener(() => Press(m => m.OnCancelled()));
    }

    protected override void OnEnable()
    {
        FadeIn();
        if (Manager is { } m) m.isShowingReviewUi = true;
    }

    protected override void OnDestroy()
    {
        // Lowers the flag also when the window is destroyed without a button press, so that it
        // does not stay raised.
        if (Manager is { } m) m.isShowingReviewUi = false;
    }

    void Press(Action<ZV_ReviewMgr> action)
    {
        // Ignores clicks made while the window is closing, so a second click does not send the
        // manager another answer.
        if (IsClosing) return;
        MySoundUtility.PlayBtnSound();
        // With no manager the answer is dropped, but the window still closes.
        if (Manager is { } m) action(m);
        Close(() =>
        {
            if (Manager is { } mgr) mgr.isShowingReviewUi = false;
        });
    }

    public static Skirmish.Platform.Objects.GameObject Create()
    {
        var parts = SdkWindow.Build(ObjectName, new Vector2(1200, 640),
            SdkWindow.Text("ReviewTitle", "Enjoying the game?"),
            SdkWindow.Text("ReviewTips", "If you have fun playing, please take a moment to rate us. It helps us a lot!"));
        var ui = Attach<ZV_ReviewUi>(parts);
        ui.CancelBtn = SdkWindow.AddButton(parts.Buttons, "CancelBtn", SdkWindow.Text("ReviewNo", "No, thanks"), "btn_gray", 300);
        ui.LaterBtn = SdkWindow.AddButton(parts.Buttons, "LaterBtn", SdkWindow.Text("Later", "Later"), "btn_blue", 300);
        ui.ReviewBtn = SdkWindow.AddButton(parts.Buttons, "ReviewBtn", SdkWindow.Text("ReviewYes", "Rate now"), "btn_green", 300);
        return parts.Root;
    }
}
