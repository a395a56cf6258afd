using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// Gives a pooled zombie another shirt each time it is switched on, drawn from its palette, so
/// the same few templates do not walk in as the same few people wave after wave.
/// </summary>
public sealed class ZombieTypeSetting : Component
{
    /// <summary>The shirts it may wear; its template's own comes first.</summary>
    public List<Color> shirtColors = [];
    /// <summary>The torso and sleeve shapes the shirt colours.</summary>
    public List<PrimitiveRenderer> shirtRenderers = [];

    public Color current { get; private set; }

    protected override void OnEnable()
    {
        if (shirtColors.Count == 0) return;
        current = shirtColors[Rng.Range(0, shirtColors.Count)];
        foreach (var r in shirtRenderers)
            if (r) r.color = current;
    }
}
