using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Zombies2;

/// <summary>A limb's reach in a zombie's swing: where, how far, and how hard it hits.</summary>
public sealed class HitSphere
{
    public Transform? m_Transform;
    public float m_DamageMultiplier = 1f;
    public float radius = 0.5f;
}
