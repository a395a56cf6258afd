namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// A value a task reads or writes. A task's field holding an unnamed variable keeps its own value;
/// a named one (<see cref="Name"/>) is replaced, when the tree wakes, by the tree's variable of that
/// name, or with <see cref="IsGlobal"/> by the engine's global one, so every task that names it
/// sees its current value.
/// </summary>
public abstract class SharedVariable
{
    public string Name { get; set; } = "";

    /// <summary>Names a global variable rather than one of the tree's.</summary>
    public bool IsGlobal { get; set; }

    /// <summary>Whether the variable stands for a tree's or the global one.</summary>
    public bool IsShared => Name.Length > 0;

    public abstract Type ValueType { get; }

    public abstract object? GetValue();

    /// <summary>Sets the value from an untyped one; false (and unchanged) when it is of another type.</summary>
    public abstract bool TrySetValue(object? value);

    public override string ToString() => $"{(IsShared ? Name : "(local)")} = {GetValue() ?? "null"}";
}

/// <summary>A shared variable of one type.</summary>
public abstract class SharedVariable<T> : SharedVariable
{
    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? GetValue() => Value;

    public override bool TrySetValue(object? value)
    {
        switch (value)
        {
            case T typed:
                Value = typed;
                return true;
            case null when default(T) is null:
                Value = default!;
                return true;
            default:
                return false;
        }
    }
}
