using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>A damage record: how much, and who or what dealt it (for the head impact toward the source).</summary>
public readonly record struct DamageInfo(float amount, Transform? source = null, Vector3? point = null)
{
    public DamageInfo WithAmount(float newAmount) => this with { amount = newAmount };
}
