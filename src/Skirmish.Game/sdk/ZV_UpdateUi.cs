/*
 * Asks the player to update and stores the answer through ZV_UpdateMgr. Create builds the four
 * buttons, and OnEnable picks which of them show from GameConfig.ForceUpdate. Later and Cancel go
 * through Answer, which stores a flag and closes; Update stores true, opens the store page and
 * destroys the window; Quit stores nothing.
 */
using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using Application = Skirmish.Platform.Services.Device.Application;

namespace ZuntoSDK;

/// <summary>The update window: Update, and Later and Cancel, or in its forced form Update and Quit.</summary>
public sealed class ZV_UpdateUi : SdkWindowUi
{
    public const string ObjectName = "ZV_UpdateUi";

    public Button? UpdateBtn, LaterBtn, CancelBtn, QuitBtn;

    protected override void Awake()
    {
        UpdateBtn?.onClick.AddListener(OnClickUpdateBtn);
        LaterBtn?.onClick.AddListener(() => Answer(promptAgain: true));
        CancelBtn?.onClick.AddListener(() => Answer(promptAgain: false));
        QuitBtn?.onClick.AddListener(OnClickQuitBtn);
    }

    protected override void OnEnable()
    {
        var forced = GameConfig.ForceUpdate;
        // When forced, Quit replaces Later and Cancel, so no button puts the update off; otherwise
        // those two show and Quit is hidden.
        QuitBtn?.gameObject.SetActive(forced);
        LaterBtn?.gameObject.SetActive(!forced);
        CancelBtn?.gameObject.SetActive(!forced);
        // An empty configured title or tip leaves the text given in Create.
        if (TitleText != null && GameConfig.UpdateTitle.Length > 0) TitleText.text = GameConfig.UpdateTitle;
        if (TipsText != null && GameConfig.UpdateTips.Length > 0) TipsText.text = GameConfig.UpdateTips;
        FadeIn();
    }

    void Answer(bool promptAgain)
    {
        if (IsClosing) return;
        MySoundUtility.PlayBtnSound();
        // Remember files the flag under the installed version: once Cancel has stored false,
        // CheckUpdate returns early for that version, while another version without an entry of
        // its own can still prompt.
        ZV_UpdateMgr.Remember(promptAgain);
        Close();
    }

    public void OnClickUpdateBtn()
    {
        MySoundUtility.PlayBtnSound();
        ZV_UpdateMgr.Remember(promptAgain: true);
        ZV_UpdateMgr.OpenStorePage();
        Destroy(gameObject);
    }

    public void OnClickQuitBtn()
    {
        MySoundUtility.PlayBtnSound();
        Application.Quit();
    }

    public static GameObject Create()
    {
        var parts = SdkWindow.Build(ObjectName, new Vector2(1200, 640),
            SdkWindow.Text("UpdateTitle", "A new version is out"),
            SdkWindow.Text("UpdateTips", "Update now for new content and fixes."));
        var ui = Attach<ZV_UpdateUi>(parts);
        ui.CancelBtn = SdkWindow.AddButton(parts.Buttons, "CancelBtn", SdkWindow.Text("Cancel", "Cancel"), "btn_gray", 300);
        ui.QuitBtn = SdkWindow.AddButton(parts.Buttons, "QuitBtn", SdkWindow.Text("Quit", "Quit"), "btn_red", 300);
        ui.LaterBtn = SdkWindow.AddButton(parts.Buttons, "LaterBtn", SdkWindow.Text("Later", "Later"), "btn_blue", 300);
        ui.UpdateBtn = SdkWindow.AddButton(parts.Buttons, "UpdateBtn", SdkWindow.Text("Update", "Update"), "btn_green", 300);
        return parts.Root;
    }
}
