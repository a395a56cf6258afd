using System.Numerics;

namespace Skirmish.Game.Level.Layout;

/// <summary>One movable HUD button: its stored keys, its drag component and where the HUD placed it.</summary>
public sealed class LayoutButton(LayoutKeys keys, DragUI drag)
{
    public LayoutKeys keys { get; } = keys;
    public DragUI drag { get; } = drag;
    /// <summary>The button's place relative to its anchor as the HUD built it.</summary>
    public Vector2 designed { get; } = drag.rect.anchoredPosition;

    public string sizeKey => LayoutKeys.Size(drag.name);

    public float scale
    {
        get => drag.rect.localScale.X;
        set => drag.rect.localScale = new Vector3(value, value, 1f);
    }
}
