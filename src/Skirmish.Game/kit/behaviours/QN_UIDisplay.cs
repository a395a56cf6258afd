using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Kit;

/// <summary>Swaps one set of UI objects for another and lets the game run again.</summary>
public sealed class QN_UIDisplay : Component
{
    public GameObject?[] hide = [];
    public GameObject?[] show = [];

    public void UIHideAndShow()
    {
        foreach (var go in hide)
            if (go != null) go.SetActive(false);
        foreach (var go in show)
            if (go != null) go.SetActive(true);
        FirstPersonKit.Current.pause.Clear();
    }
}
