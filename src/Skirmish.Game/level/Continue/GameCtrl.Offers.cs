namespace Skirmish.Game.Level;

// The continue offer and the health and ammunition offers.
public sealed partial class GameCtrl
{
    public void OnClickGameUIAddBulletBtn()
    {
    }

    public void OnClickAddHealthRwdBtn()
    {
    }

    public void OnClickCloseContinueUIBtn()
    {
    }

    public void OnClickVideoContinueBtn()
    {
    }

    public void OnClickVideoAddBulletBtn()
    {
    }

    /// <summary>Heals the player by <paramref name="amount"/>, up to full health.</summary>
    public void AddPlayerHealth(int amount)
    {
    }
}
