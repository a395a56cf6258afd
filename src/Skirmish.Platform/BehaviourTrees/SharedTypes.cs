/*
 * Gives the generic shared variable one concrete class for each value kind. VariableSet.Create
 * picks among these classes by value type, and VariableBinder tells by class whether a variable
 * fits a task's field.
 */
using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.BehaviourTrees;

// The variable types a tree's tasks share. Each converts from a plain value, for a task's own
// setting: `public SharedFloat viewDistance = 30f;`.

public sealed class SharedBool : SharedVariable<bool>
{
    public static implicit operator SharedBool(bool value) => new() { Value = value };
}

public sealed class SharedInt : SharedVariable<int>
{
    public static implicit operator SharedInt(int value) => new() { Value = value };
}

public sealed class SharedFloat : SharedVariable<float>
{
    public static implicit operator SharedFloat(float value) => new() { Value = value };
}

public sealed class SharedString : SharedVariable<string>
{
    /// <summary>
    /// The default of a string is null, so the text is set to empty here.
    /// </summary>
    public SharedString() => Value = "";

    public static implicit operator SharedString(string value) => new() { Value = value };
}

public sealed class SharedVector3 : SharedVariable<Vector3>
{
    public static implicit operator SharedVector3(Vector3 value) => new() { Value = value };
}

public sealed class SharedGameObject : SharedVariable<GameObject?>
{
    public static implicit operator SharedGameObject(GameObject? value) => new() { Value = value };
}

public sealed class SharedGameObjectList : SharedVariable<List<GameObject>>
{
    public SharedGameObjectList() => Value = [];

    /// <summary>
    /// Keeps the caller's list itself, so later changes to that list show through the variable.
    /// </summary>
    public static implicit operator SharedGameObjectList(List<GameObject> value) => new() { Value = value };
}

/// <summary>
/// Has no conversion from a plain value, because C# allows no user-defined conversion from object.
/// </summary>
public sealed class SharedObject : SharedVariable<object?>
{
}
