using Skirmish.Platform.Objects;

namespace Skirmish.Game.Boot;

/// <summary>Keeps the first copy of its object across scene loads; later copies remove themselves.</summary>
public sealed class QN_DontDestroy : Component
{
    public static QN_DontDestroy? instance;

    protected override void Awake()
    {
        if (instance != null && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public void OnDestroyGameObjet() => Destroy(gameObject);
}

/// <summary>A marker with no state or behaviour.</summary>
public sealed class QN_Data : Component;

/// <summary>Shows its object when a loading screen asks for it.</summary>
public sealed class LoadingText : Component
{
    public void OnShowLoading() => gameObject.SetActive(true);
}
