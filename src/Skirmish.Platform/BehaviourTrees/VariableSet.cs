using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Named shared variables: a tree's own, or the engine's globals.</summary>
public sealed class VariableSet
{
    readonly Dictionary<string, SharedVariable> byName = new(StringComparer.Ordinal);

    public IEnumerable<SharedVariable> All => byName.Values;

    public SharedVariable? Get(string name) => byName.GetValueOrDefault(name);

    public T? Get<T>(string name) where T : SharedVariable => byName.GetValueOrDefault(name) as T;

    /// <summary>Adds a variable under its name, or takes its value into the one already there (whose holders keep seeing it).</summary>
    public SharedVariable Set(SharedVariable variable)
    {
        ArgumentNullException.ThrowIfNull(variable);
        if (variable.Name.Length == 0) throw new ArgumentException("A shared variable needs a name to be added to a set", nameof(variable));
        if (byName.TryGetValue(variable.Name, out var existing) && !ReferenceEquals(existing, variable))
        {
            if (existing.TrySetValue(variable.GetValue())) return existing;
            throw new ArgumentException($"Variable '{variable.Name}' holds {existing.ValueType.Name}, not {variable.ValueType.Name}", nameof(variable));
        }
        byName[variable.Name] = variable;
        return variable;
    }

    /// <summary>
    /// Sets a variable's value by name, adding a variable of the value's kind when there is none.
    /// False when the variable holds another type; its value then stays as it was.
    /// </summary>
    public bool SetValue(string name, object? value)
    {
        if (byName.TryGetValue(name, out var existing)) return existing.TrySetValue(value);
        var made = Create(value?.GetType() ?? typeof(object), name);
        made.TrySetValue(value);
        byName[name] = made;
        return true;
    }

    /// <summary>A variable of the standard kind for a value type.</summary>
    public static SharedVariable Create(Type valueType, string name)
    {
        SharedVariable made = valueType switch
        {
            _ when valueType == typeof(bool) => new SharedBool(),
            _ when valueType == typeof(int) => new SharedInt(),
            _ when valueType == typeof(float) => new SharedFloat(),
            _ when valueType == typeof(string) => new SharedString(),
            _ when valueType == typeof(Vector3) => new SharedVector3(),
            _ when typeof(GameObject).IsAssignableFrom(valueType) => new SharedGameObject(),
            _ when typeof(List<GameObject>).IsAssignableFrom(valueType) => new SharedGameObjectList(),
            _ => new SharedObject(),
        };
        made.Name = name;
        return made;
    }
}
