using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>What the review, update and offline windows share: they fade in when shown and fade out and go when closed.</summary>
public abstract class SdkWindowUi : Component
{
    public Image? Bg;
    public GameObject? Panel;
    public Text? TitleText;
    public Text? TipsText;

    public bool IsClosing { get; private set; }

    protected void FadeIn(bool openSound = true)
    {
        if (Bg != null) MyUiAnimUtility.FadeShowImage(Bg);
        if (Panel != null) MyUiAnimUtility.ShowObj(Panel.transform);
        if (openSound) MySoundUtility.Play2DSound(GameSounds.Get(SoundNames.PanelOpen));
    }

    /// <summary>Fades out and destroys the window; a second close while the first runs is ignored.</summary>
    protected void Close(Action? then = null)
    {
        if (IsClosing) return;
        IsClosing = true;
        then?.Invoke();
        if (Panel != null) MyUiAnimUtility.HideObj(Panel.transform);
        if (Bg != null) MyUiAnimUtility.FadeHideImage(Bg, () => Destroy(gameObject));
        else Destroy(gameObject);
    }

    /// <summary>Fills the shared fields from a built window.</summary>
    protected static T Attach<T>(SdkWindow.Parts parts) where T : SdkWindowUi, new()
    {
        var ui = parts.Root.AddComponent<T>();
        ui.Bg = parts.Bg;
        ui.Panel = parts.Panel.gameObject;
        ui.TitleText = parts.Title;
        ui.TipsText = parts.Tips;
        return ui;
    }
}
