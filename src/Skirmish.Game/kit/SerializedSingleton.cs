using Skirmish.Platform.Objects;

namespace Skirmish.Game.Kit;

/// <summary>
/// A component of which one copy lives for the process: the first copy is kept across scene
/// loads and later copies remove themselves. Asking for <see cref="Instance"/> finds one in the
/// scenes or makes one on a new object named after the type.
/// </summary>
public abstract class SerializedSingleton<T> : Component where T : SerializedSingleton<T>, new()
{
    static T? _instance;

    static SerializedSingleton() => Boot.StaticState.OnReset(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var found = FindObjectOfType<T>();
            if (found != null) return found;
            var host = new GameObject(typeof(T).Name);
            var made = host.AddComponent<T>();
            DontDestroyOnLoad(host);
            return _instance ?? made;
        }
    }

    /// <summary>Whether this copy is the one kept.</summary>
    protected bool IsInstance => ReferenceEquals(_instance, this) && IsAlive;

    protected override void Awake()
    {
        if (_instance == null)
        {
            _instance = (T)this;
            DontDestroyOnLoad(gameObject);
        }
        else if (!ReferenceEquals(_instance, this)) Destroy(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
