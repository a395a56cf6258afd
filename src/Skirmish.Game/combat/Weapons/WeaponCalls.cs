using System.Reflection;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>The operations a weapon clip may call: the public calls without arguments of the weapons' components.</summary>
public static class WeaponCalls
{
    static readonly Type[] receivers =
    [
        typeof(QN_WeaponSound), typeof(QN_GrenadeSet), typeof(QN_SniperGunSet), typeof(QN_CameraShake),
        typeof(DoubleDeagleSetting), typeof(QN_M4A1Set),
    ];

    static readonly HashSet<string> names = [.. receivers
        .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        .Where(m => m.ReturnType == typeof(void) && m.GetParameters().Length == 0 && !m.IsSpecialName)
        .Select(m => m.Name)];

    public static bool Exists(string call) => names.Contains(call);
}
