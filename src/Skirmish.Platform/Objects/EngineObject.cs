using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Skirmish.Platform.Objects;

/// <summary>
/// Base of everything that lives in a scene. Once destroyed an object reads as absent:
/// <c>obj == null</c> is true and <see cref="IsAlive"/> is false, so a stale reference kept by a
/// singleton or a list behaves like an empty one.
/// </summary>
public abstract class EngineObject
{
    bool destroyed;

    public virtual string name { get; set; } = "";

    /// <summary>False once the object has been destroyed (at the end of the frame of the call).</summary>
    public bool IsAlive => !destroyed;

    internal void MarkDestroyed() => destroyed = true;

    public static bool IsNullOrDestroyed([NotNullWhen(false)] EngineObject? obj) => obj is null || obj.destroyed;

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aGone = a is null || a.destroyed;
        var bGone = b is null || b.destroyed;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.destroyed;

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => name;

    /// <summary>Destroys an object or a component at the end of this frame (or after a scaled delay).</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (IsNullOrDestroyed(obj)) return;
        Engine.Current.Destroyer.Destroy(obj, delay);
    }

    /// <summary>Destroys at once; only for tools and tear-down, never from a running component.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (IsNullOrDestroyed(obj)) return;
        Engine.Current.Destroyer.DestroyNow(obj);
    }

    public static GameObject Instantiate(Template template) =>
        Engine.Current.Templates.Instantiate(template, null, null, null, false);

    public static GameObject Instantiate(Template template, Transform? parent, bool worldPositionStays = false) =>
        Engine.Current.Templates.Instantiate(template, null, null, parent, worldPositionStays);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Engine.Current.Templates.Instantiate(template, position, rotation, parent, true);

    /// <summary>Instantiates and returns the first component of the given type on the new root.</summary>
    public static T Instantiate<T>(Template template, Transform? parent = null) where T : Component =>
        Instantiate(template, parent).GetComponent<T>()
        ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} on its root");

    public static void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj switch
        {
            GameObject g => g,
            Component c => c.gameObject,
            _ => throw new ArgumentException("Only game objects and components can survive scene loads"),
        };
        Engine.Current.Scenes.MoveToPersistent(go.transform.root.gameObject);
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        Engine.Current.Scenes.FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        Engine.Current.Scenes.FindObjectsOfType<T>(includeInactive);
}
