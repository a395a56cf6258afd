using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// The two direct calls a player's shot makes into the soldiers and zombies, found by name like
/// a message: a body part's hit relay takes <c>DoDamage</c> (damage, ragdoll muscle, unpin,
/// force, ray, hit, shooter, impact event) and the controller under a body's root takes
/// <c>DoExplosionDamage</c> (damage, force). Each receiver's method is looked up once per type;
/// numbers are converted to the receiver's parameter types. No receiver means nothing happens.
/// </summary>
public static class SoldierCalls
{
    public const string DoDamageName = "DoDamage";
    public const string DoExplosionDamageName = "DoExplosionDamage";
    const int DoDamageArity = 8;
    const int DoExplosionDamageArity = 2;

    static readonly ConcurrentDictionary<(Type, string, int), MethodInfo?> methods = new();

    /// <summary>Whether the object carries a hit relay that takes a bullet's direct call.</summary>
    public static bool HasRelay(GameObject part) => Receiver(part, DoDamageName, DoDamageArity).receiver is not null;

    /// <summary>A bullet's hit passed to the relay on the part that was hit; false when the part has none.</summary>
    public static bool DoDamage(GameObject part, int damage, MuscleBroadcaster? broadcaster, float unpin, float force,
        Ray ray, RaycastHit hit, RoleIdentify? shooter, ImpactEvent? impactEvent)
    {
        var (receiver, method) = Receiver(part, DoDamageName, DoDamageArity);
        if (receiver is null) return false;
        Invoke(receiver, method!, [damage, broadcaster, unpin, force, ray, hit, shooter, impactEvent]);
        return true;
    }

    /// <summary>A blast passed to the controller under a body's root; false when there is none.</summary>
    public static bool DoExplosionDamage(GameObject root, float damage, float force)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>())
        {
            var (receiver, method) = Receiver(t.gameObject, DoExplosionDamageName, DoExplosionDamageArity);
            if (receiver is null) continue;
            Invoke(receiver, method!, [damage, force]);
            return true;
        }
        return false;
    }

    static (Component? receiver, MethodInfo? method) Receiver(GameObject go, string name, int arity)
    {
        foreach (var c in go.Components)
        {
            if (!c.IsAlive) continue;
            if (methods.GetOrAdd((c.GetType(), name, arity), static key => Find(key.Item1, key.Item2, key.Item3)) is { } m) return (c, m);
        }
        return (null, null);
    }

    static MethodInfo? Find(Type type, string name, int arity) =>
        type.GetMethods(BindingFlags.Instance | BindingFlags.Public).FirstOrDefault(m => m.Name == name && m.GetParameters().Length == arity);

    static void Invoke(Component receiver, MethodInfo method, object?[] values)
    {
        var parameters = method.GetParameters();
        var args = new object?[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            if (!TryConvert(values[i], parameters[i].ParameterType, out args[i]))
            {
                Log.Error($"{receiver.GetType().Name}.{method.Name} on '{receiver.name}': argument {i + 1} is a {parameters[i].ParameterType.Name}, " +
                    $"which a {values[i]?.GetType().Name ?? "null"} cannot become; the hit is dropped");
                return;
            }
        }
        try
        {
            method.Invoke(receiver, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException is not null)
        {
            Engine.Current.ReportCallbackError(ex.InnerException, $"{receiver.GetType().Name}.{method.Name} on '{receiver.name}'");
        }
    }

    static bool TryConvert(object? value, Type type, out object? result)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (value is null)
        {
            result = type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
            return true;
        }
        if (type.IsInstanceOfType(value))
        {
            result = value;
            return true;
        }
        if (value is IConvertible && target.IsPrimitive)
        {
            result = Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
            return true;
        }
        result = null;
        return false;
    }
}
