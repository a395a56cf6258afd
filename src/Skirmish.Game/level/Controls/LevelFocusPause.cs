using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

/// <summary>
/// A level stands still while its window is in the background, as it would on a phone sent to
/// the home screen, so nobody is shot while away; it goes on when the window comes back. The
/// hold is this component's own, so it never resumes a game another screen keeps paused.
/// </summary>
public sealed class LevelFocusPause : Component
{
    bool holding;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus && !holding && !isGameOver && !Engine.Current.IsShuttingDown)
        {
            holding = true;
            FirstPersonKit.Current.pause.Pause(this);
        }
        else if (hasFocus) Release();
    }

    protected override void OnDisable() => Release();

    void Release()
    {
        if (!holding) return;
        holding = false;
        FirstPersonKit.Current.pause.Resume(this);
    }
}
