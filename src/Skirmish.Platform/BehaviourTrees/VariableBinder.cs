/*
 * Finds a task's shared-variable fields by reflection and swaps each named variable for the
 * instance its set holds, so tasks using one name share one object. The first task bound under a
 * name supplies that instance, so the order of the Bind calls matters.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// Points the named shared-variable fields of a tree's tasks at the tree's (or the global)
/// variables. A name not yet known is added with the field's own value as its first value.
/// </summary>
static class VariableBinder
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldsByType = new();

    public static void Bind(TreeTask task, VariableSet treeVariables, VariableSet globals, string treeName)
    {
        foreach (var field in SharedFields(task.GetType()))
        {
            if (field.GetValue(task) is not SharedVariable local || !local.IsShared) continue;
            var set = local.IsGlobal ? globals : treeVariables;
            var existing = set.Get(local.Name);
            if (existing is null)
            {
                // The name was free, so the set stores this very instance and the field already
                // points at it.
                set.Set(local);
                continue;
            }
            if (ReferenceEquals(existing, local)) continue;
            // SetValue would throw on a variable of another class, so a SharedInt field that meets
            // a SharedFloat is logged instead.
            if (field.FieldType.IsInstanceOfType(existing)) field.SetValue(task, existing);
            else
                Log.Error($"Behaviour tree '{treeName}': {task}.{field.Name} wants a {field.FieldType.Name} but the {(local.IsGlobal ? "global" : "tree")} variable '{local.Name}' holds {existing.ValueType.Name}; the task keeps its own value");
        }
    }

    static FieldInfo[] SharedFields(Type type) => fieldsByType.GetOrAdd(type, t =>
    {
        var found = new List<FieldInfo>();
        // Climbs class by class because reflection does not return a base class's private fields.
        // Readonly fields are left out, as Bind has to reassign what it finds.
        for (var at = t; at is not null && at != typeof(object); at = at.BaseType)
            foreach (var f in at.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (typeof(SharedVariable).IsAssignableFrom(f.FieldType) && !f.IsInitOnly) found.Add(f);
        return [.. found];
    });
}
