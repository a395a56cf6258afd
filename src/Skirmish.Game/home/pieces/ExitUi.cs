/*
 * Shows and hides the quit dialog through its canvas group, and quits the game on Yes. The back
 * key handler reads IsShown to choose between ShowUi and the No button's path, so HideUi must
 * leave IsShown false.
 */
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Home;

/// <summary>The "quit the game?" dialog: Yes quits, No closes it.</summary>
public sealed class ExitUi : Component
{
    public CanvasGroup? UiCanvasGroup;
    public RectTransform? UiRectTransform;
    public Button? yesBtn;
    public Button? noBtn;

    public bool IsShown => UiCanvasGroup is { } g && g.gameObject.activeInHierarchy && g.alpha > 0f;

    /// <summary>
    /// The button fields must be filled before this runs, since a null button is skipped and gets
    /// no listener.
    /// </summary>
    protected override void Awake()
    {
        yesBtn?.onClick.AddListener(OnClickYesBtn);
        noBtn?.onClick.AddListener(OnClickNoBtn);
    }

    public void ShowUi()
    {
        if (UiCanvasGroup is null) return;
        // HideUi switches the object off, so it has to be active again before the group is shown.
        UiCanvasGroup.gameObject.SetActive(true);
        if (UiRectTransform is not null) MyCanvasGroupUtility.ShowCanvasGroup(UiRectTransform, UiCanvasGroup);
        else MyCanvasGroupUtility.ShowCanvasGroup(UiCanvasGroup);
    }

    public void HideUi()
    {
        if (UiCanvasGroup is null) return;
        UiCanvasGroup.alpha = 0f;
        UiCanvasGroup.interactable = false;
        UiCanvasGroup.blocksRaycasts = false;
        UiCanvasGroup.gameObject.SetActive(false);
    }

    public void OnClickYesBtn()
    {
        MySoundUtility.PlayBtnSound();
        Engine.Current.RequestQuit();
    }

    public void OnClickNoBtn()
    {
        MySoundUtility.PlayBtnSound();
        HideUi();
    }
}
