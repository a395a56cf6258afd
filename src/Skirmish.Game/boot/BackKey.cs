using Skirmish.Platform.Objects;

namespace Skirmish.Game.Boot;

/// <summary>
/// Screens that answer the back key claim it while they are up; the desktop then hands Escape
/// to them instead of closing the window.
/// </summary>
public static class BackKey
{
    static readonly List<Component> holders = [];

    static BackKey() => StaticState.OnReset(() =>
    {
        lock (holders) holders.Clear();
    });

    public static void Claim(Component screen)
    {
        lock (holders)
            if (!holders.Contains(screen)) holders.Add(screen);
    }

    public static void Release(Component screen)
    {
        lock (holders) holders.Remove(screen);
    }

    /// <summary>Whether a screen that is up reads the back key.</summary>
    public static bool IsClaimed
    {
        get
        {
            lock (holders) return holders.Exists(h => h.isActiveAndEnabled);
        }
    }
}
