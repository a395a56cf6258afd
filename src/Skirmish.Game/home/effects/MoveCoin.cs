using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home.Effects;

/// <summary>Puts its object back at the start point, full size, each time it is shown.</summary>
public sealed class MoveCoin : Component
{
    public Transform? startPos;

    protected override void OnEnable()
    {
        if (startPos != null) transform.position = startPos.position;
        transform.localScale = Vector3.One;
    }
}
