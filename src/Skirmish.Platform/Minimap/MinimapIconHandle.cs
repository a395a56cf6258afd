using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Minimaps;

/// <summary>What an icon stands for; the drawing picks its shape by this.</summary>
public enum MinimapIconKind { Player, Teammate, Enemy, Zombie, Pickup, Objective, Other }

/// <summary>An icon's look: its kind, colour and size (1 is the standard icon).</summary>
public readonly record struct MinimapIconStyle(MinimapIconKind kind, Color color, float size = 1f);

/// <summary>
/// One icon on a <see cref="Minimap"/>, following a transform. Shown while enabled and while its
/// transform is alive and active; gone for good once destroyed or its transform is.
/// </summary>
public sealed class MinimapIconHandle
{
    readonly Minimap owner;
    bool destroyed;

    internal MinimapIconHandle(Minimap owner, Transform target, MinimapIconStyle style)
    {
        this.owner = owner;
        this.target = target;
        this.style = style;
    }

    public Transform target { get; }
    public MinimapIconStyle style { get; set; }
    public MinimapIconKind kind { get => style.kind; set => style = style with { kind = value }; }
    public Color color { get => style.color; set => style = style with { color = value }; }
    public bool enabled { get; set; } = true;
    /// <summary>Kept on the view's edge when outside it (objectives), rather than hidden.</summary>
    public bool clampToEdge { get; set; }

    public bool IsAlive => !destroyed && target.IsAlive;
    public bool visible => IsAlive && enabled && target.gameObject.activeInHierarchy;
    public Vector3 position => target.position;

    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        owner.Forget(this);
    }
}

/// <summary>An icon placed on a view: where, turned how far (degrees clockwise from up), and whether it lies inside.</summary>
public readonly record struct MinimapMark(MinimapIconHandle icon, Vector2 position, float rotation, bool inside);
