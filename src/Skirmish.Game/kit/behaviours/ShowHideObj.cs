using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Kit;

/// <summary>Shows or hides its object on request, logging which.</summary>
public sealed class ShowHideObj : Component
{
    public void ShowObj()
    {
        gameObject.SetActive(true);
        Log.Info("1");
    }

    public void HideObj()
    {
        gameObject.SetActive(false);
        Log.Info("0");
    }
}
