namespace Skirmish.Game.Level;

// The plain and the sniper zoom.
public sealed partial class GameCtrl
{
    /// <summary>Whether a sniper shot returns to the zoom view when the zoom button is still on.</summary>
    public bool afterShootReturnToZoomView = true;
    /// <summary>Whether a sniper reload returns to the zoom view when the zoom button is still on.</summary>
    public bool afterReloadReturnToZoomView = true;

    public void EnterZoomView()
    {
    }

    public void QuitZoomView()
    {
    }

    public void OnEnableZoomBtn()
    {
    }

    public void OnDisableZoomBtn()
    {
    }

    public void UpdateSniperWeaponZoomView()
    {
    }
}
