using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// A component of which one copy lives for the process, made on first use on its own object.
/// Once that copy is destroyed (the app is closing) no new one is made.
/// </summary>
public class Singleton<T> : Component where T : Component, new()
{
    static T? _instance;
    static readonly Lock _lock = new();
    static bool applicationIsQuitting;

    static Singleton() => Skirmish.Game.Boot.StaticState.OnReset(() =>
    {
        _instance = null;
        applicationIsQuitting = false;
    });

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting) return null;
            lock (_lock)
            {
                if (_instance != null) return _instance;
                _instance = FindObjectOfType<T>();
                if (_instance != null) return _instance;
                var host = new GameObject("(singleton) " + typeof(T).FullName);
                _instance = host.AddComponent<T>();
                DontDestroyOnLoad(host);
                return _instance;
            }
        }
    }

    protected override void OnDestroy() => applicationIsQuitting = true;
}
