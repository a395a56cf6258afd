using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>Draws a copy of the graphic on the same object, offset and coloured, behind it.</summary>
public class Shadow : Component
{
    public Color effectColor { get; set; } = new(0, 0, 0, 0.5f);
    /// <summary>The offset in canvas units (x right, y up: (1,-1) falls to the lower right).</summary>
    public Vector2 effectDistance { get; set; } = new(1, -1);
    /// <summary>Multiplies the effect's alpha by the graphic's own alpha.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    /// <summary>The offsets the copies are drawn at.</summary>
    public virtual IEnumerable<Vector2> Offsets()
    {
        yield return effectDistance;
    }
}

/// <summary>Draws four offset copies around the graphic, which reads as an outline.</summary>
public sealed class Outline : Shadow
{
    public override IEnumerable<Vector2> Offsets()
    {
        var d = effectDistance;
        yield return new Vector2(d.X, d.Y);
        yield return new Vector2(-d.X, d.Y);
        yield return new Vector2(d.X, -d.Y);
        yield return new Vector2(-d.X, -d.Y);
    }
}
