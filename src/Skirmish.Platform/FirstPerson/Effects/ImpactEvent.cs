namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// What kind of hit an impact is ("Bullet", "Explosion", "Footstep"); with the surface type of
/// what was hit it picks the effect. Compared by name.
/// </summary>
public sealed record ImpactEvent(string name)
{
    public static readonly ImpactEvent Bullet = new("Bullet");
    public static readonly ImpactEvent Explosion = new("Explosion");

    public override string ToString() => name;
}
