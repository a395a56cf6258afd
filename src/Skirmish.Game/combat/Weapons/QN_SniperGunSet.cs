using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>The zoom of the level's HUD as the sniper rifle drives it (the level controller's).</summary>
public interface ISniperZoomView
{
    bool afterShootReturnToZoomView { get; }
    bool afterReloadReturnToZoomView { get; }
    void EnterZoomView();
    void QuitZoomView();
    void OnEnableZoomBtn();
    void OnDisableZoomBtn();
}

/// <summary>
/// The sniper rifle's zoom hooks, called by its clips: a shot leaves the scope so the bolt can be
/// worked, and the scope comes back after the shot or the reload when the zoom button is still on
/// and the level controller says so; the zoom button is locked while the bolt is worked.
/// </summary>
public sealed class QN_SniperGunSet : Component
{
    /// <summary>The zoom driven; none means the level controller's.</summary>
    public ISniperZoomView? zoomView;

    ISniperZoomView? Zoom => zoomView ?? (GameCtrl.instance is { } ctrl ? new LevelZoom(ctrl) : null);

    public void OnShootQuitZoomView()
    {
        if (IsInZoomCamera || IsInZoomUi) Zoom?.QuitZoomView();
    }

    public void AfterShootEnterZoomView()
    {
        if (Zoom is { afterShootReturnToZoomView: true } zoom && IsInZoomCamera) zoom.EnterZoomView();
    }

    public void AfterReloadEnterZoomView()
    {
        if (Zoom is { afterReloadReturnToZoomView: true } zoom && IsInZoomCamera) zoom.EnterZoomView();
    }

    public void CanNotZoom() => Zoom?.OnDisableZoomBtn();

    public void CanZoom() => Zoom?.OnEnableZoomBtn();

    sealed class LevelZoom(GameCtrl ctrl) : ISniperZoomView
    {
        public bool afterShootReturnToZoomView => ctrl.afterShootReturnToZoomView;
        public bool afterReloadReturnToZoomView => ctrl.afterReloadReturnToZoomView;
        public void EnterZoomView() => ctrl.EnterZoomView();
        public void QuitZoomView() => ctrl.QuitZoomView();
        public void OnEnableZoomBtn() => ctrl.OnEnableZoomBtn();
        public void OnDisableZoomBtn() => ctrl.OnDisableZoomBtn();
    }
}
