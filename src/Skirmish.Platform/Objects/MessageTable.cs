/*
 * Calls component methods by name with at most one argument. Deliver and InvokeRoutine both take
 * the candidates from Resolve, let Pick choose one by whether a value was given, and have
 * BuildArgs convert that value to the parameter's type. The cache is shared by the whole process
 * and also keeps empty results, so a name without a receiver is searched only once per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Objects;

/// <summary>
/// Resolves methods by name for messages, delayed calls and named routines. Each (type, name)
/// pair is looked up by reflection once and cached.
/// </summary>
internal static class MessageTable
{
    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> cache = new();

    static MethodInfo[] Resolve(Type type, string name) =>
        cache.GetOrAdd((type, name), key =>
        {
            var found = new List<MethodInfo>();
            // Goes from the most derived type down to Component, one level at a time, because
            // reflection on a derived type leaves out private methods of its bases. Comparing base
            // definitions keeps only the most derived override of a virtual method.
            for (var t = key.Item1; t is not null && t != typeof(EngineObject); t = t.BaseType)
                foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
                    if (m.Name == key.Item2 && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition
                        && !found.Any(f => f.GetBaseDefinition() == m.GetBaseDefinition()))
                        found.Add(m);
            return [.. found];
        });

    public static bool Has(Type type, string name) => Resolve(type, name).Length > 0;

    /// <summary>Calls the receiver's method; returns false when it has none.</summary>
    public static bool Deliver(Component receiver, string name, object? value)
    {
        var candidates = Resolve(receiver.GetType(), name);
        if (candidates.Length == 0) return false;
        var method = Pick(candidates, value);
        try
        {
            method.Invoke(receiver, BuildArgs(method, value, receiver, name));
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // Only exceptions thrown inside the receiver are reported here; a failed conversion in
            // BuildArgs reaches the caller as an ArgumentException.
            Engine.Current.ReportCallbackError(ex.InnerException, $"{receiver.GetType().Name}.{name} on '{receiver.name}'");
        }
        return true;
    }

    /// <summary>Calls a routine method by name and returns its enumerator.</summary>
    public static IEnumerator InvokeRoutine(Component receiver, string name, object? value)
    {
        var candidates = Resolve(receiver.GetType(), name).Where(m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType)).ToArray();
        if (candidates.Length == 0)
        {
            Log.Error($"Coroutine '{name}' couldn't be started: {receiver.GetType().Name} has no routine of that name");
            // An empty enumerator lets the caller start a routine that ends at its first step.
            return Array.Empty<object>().GetEnumerator();
        }
        var method = Pick(candidates, value);
        return (IEnumerator)method.Invoke(receiver, BuildArgs(method, value, receiver, name))!;
    }

    static MethodInfo Pick(MethodInfo[] candidates, object? value)
    {
        var wanted = value is null ? 0 : 1;
        foreach (var m in candidates)
            if (m.GetParameters().Length == wanted) return m;
        // With no match on parameter count the first, most derived candidate is used: a value sent
        // to a parameterless method is dropped, and a missing value becomes the parameter's
        // default, such as 0 for an int.
        return candidates[0];
    }

    static object?[] BuildArgs(MethodInfo method, object? value, Component receiver, string name)
    {
        var parameters = method.GetParameters();
        if (parameters.Length == 0) return [];
        var type = parameters[0].ParameterType;
        if (value is null) return [type.IsValueType ? Activator.CreateInstance(type) : null];
        if (type.IsInstanceOfType(value)) return [value];
        try
        {
            // ChangeType cannot target a nullable type, so the underlying one is used. An int 3
            // sent to a float? parameter arrives as 3f, while the text "abc" ends in the exception
            // below.
            var target = Nullable.GetUnderlyingType(type) ?? type;
            if (target.IsEnum) return [Enum.ToObject(target, Convert.ToInt64(value, CultureInfo.InvariantCulture))];
            return [Convert.ChangeType(value, target, CultureInfo.InvariantCulture)];
        }
        catch (Exception ex) when (ex is InvalidCastException or FormatException or OverflowException)
        {
            throw new ArgumentException(
                $"Message '{name}' to {receiver.GetType().Name} on '{receiver.name}' carries a {value.GetType().Name}, which cannot become a {type.Name}", ex);
        }
    }
}
