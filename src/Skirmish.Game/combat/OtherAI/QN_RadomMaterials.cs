using Skirmish.Platform;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>At start, gives its shape one texture drawn from its list.</summary>
public sealed class QN_RadomMaterials : Component
{
    public List<SurfaceTexture> radomTextures = [];

    protected override void Start()
    {
        if (radomTextures.Count == 0 || GetComponentInChildren<PrimitiveRenderer>() is not { } shape) return;
        shape.texture = radomTextures[Rng.Range(0, radomTextures.Count)];
    }
}
