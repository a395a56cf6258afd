using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The sniper rifle's zoom hooks, called by its clips: a shot leaves the scope so the bolt can be
/// worked, and the scope comes back after the shot or the reload when the zoom button is still on
/// and the level controller says so; the zoom button is locked while the bolt is worked.
/// </summary>
public sealed class QN_SniperGunSet : Component
{
    public void OnShootQuitZoomView()
    {
        if (IsInZoomCamera || IsInZoomUi) GameCtrl.instance?.QuitZoomView();
    }

    public void AfterShootEnterZoomView()
    {
        if (GameCtrl.instance is { afterShootReturnToZoomView: true } ctrl && IsInZoomCamera) ctrl.EnterZoomView();
    }

    public void AfterReloadEnterZoomView()
    {
        if (GameCtrl.instance is { afterReloadReturnToZoomView: true } ctrl && IsInZoomCamera) ctrl.EnterZoomView();
    }

    public void CanNotZoom() => GameCtrl.instance?.OnDisableZoomBtn();

    public void CanZoom() => GameCtrl.instance?.OnEnableZoomBtn();
}
