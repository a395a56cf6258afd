using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Debug;

/// <summary>Twice a second, while <see cref="ok"/> is set, logs which objects of its list are active.</summary>
public sealed class MyTest : Component
{
    public const float Interval = 0.5f;

    public List<GameObject?> li = [];
    public bool ok;

    protected override void Start() => InvokeRepeating(nameof(LogActive), Interval, Interval);

    public void LogActive()
    {
        if (!ok) return;
        foreach (var go in li)
            if (go != null && go.activeInHierarchy) Log.Info(go.name);
    }
}
