using Skirmish.Platform.Objects;
using Skirmish.Platform;

namespace Skirmish.Game.Debug;

/// <summary>Keeps its collider at hand; nothing else.</summary>
// The scenes know this test script by its lower-case name.
#pragma warning disable IDE1006
public sealed class @sss : Component
#pragma warning restore IDE1006
{
    public Collider? col;

    protected override void Start() => col = GetComponent<Collider>();
}
