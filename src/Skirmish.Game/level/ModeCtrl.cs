using Skirmish.Game.Data;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Level;

/// <summary>
/// Keeps the content of the mode being played: Zombie mode loses the soldiers' markers and cover,
/// every other mode loses the zombie content and publishes the soldiers' marker list.
/// </summary>
public sealed class ModeCtrl : Component
{
    /// <summary>The controller of the current soldier-mode scene; unset in Zombie mode.</summary>
    public static ModeCtrl? Instance;

    public GameObject? ZombieModeContent;
    public GameObject? LevelModeContent;

    /// <summary>Every active transform under <see cref="LevelModeContent"/>, depth first, without it.</summary>
    public Transform[] myWaypoints = [];

    protected override void Awake()
    {
        if (GameData.gameMode == GameData.GameMode.Zombie)
        {
            Remove(LevelModeContent);
            return;
        }
        Instance = this;
        myWaypoints = LevelModeContent ? [.. LevelModeContent!.GetComponentsInChildren<Transform>().Skip(1)] : [];
        Remove(ZombieModeContent);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    // Switched off first: the removed content must not wake up during the rest of the scene build,
    // and the destroy itself waits for the end of the frame.
    static void Remove(GameObject? content)
    {
        if (!content) return;
        content!.SetActive(false);
        Destroy(content);
    }
}
