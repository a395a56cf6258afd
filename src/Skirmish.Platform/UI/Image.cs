using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>
/// Draws a sprite (or a plain colour without one) in its rect: whole, nine-sliced by the sprite's
/// border, or partly filled (horizontal, vertical or radial) for bars, timers and cooldowns.
/// </summary>
public sealed class Image : Graphic
{
    public enum Type { Simple, Sliced, Tiled, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    float fill = 1f;

    public Sprite? sprite { get; set; }
    public Type type { get; set; } = Type.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>How much is shown, from 0 to 1; out-of-range values are clamped (a tween may overshoot).</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The edge or corner the fill starts from: an Origin* value of the fill method, as an int.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public bool fillCenter { get; set; } = true;
    public bool preserveAspect { get; set; }

    /// <summary>Sprite pixels per UI unit for sliced borders (2 halves the borders).</summary>
    public float pixelsPerUnitMultiplier { get; set; } = 1f;

    /// <summary>Sets this sprite by library name (null or unknown: no sprite, logged once).</summary>
    public string? spriteName
    {
        get => sprite?.name;
        set => sprite = value is null ? null : SpriteLibrary.Get(value);
    }

    public override Vector2 preferredSize => sprite is null ? Vector2.Zero : new Vector2(sprite.width, sprite.height);

    /// <summary>Sizes the rect to the sprite's pixel size (one sprite pixel per UI unit).</summary>
    public void SetNativeSize()
    {
        if (sprite is null) return;
        var rt = rectTransform;
        if (rt.anchorMax != rt.anchorMin) rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(sprite.width, sprite.height);
    }

    /// <summary>The area the sprite is drawn in: the rect, or its largest part of the sprite's aspect when preserving it.</summary>
    public Rect drawRect
    {
        get
        {
            var r = rectTransform.rect;
            if (!preserveAspect || sprite is null || sprite.width <= 0 || sprite.height <= 0 || r.width <= 0 || r.height <= 0) return r;
            var aspect = (float)sprite.width / sprite.height;
            if (r.width / r.height > aspect)
            {
                var w = r.height * aspect;
                return new Rect(r.x + (r.width - w) * rectTransform.pivot.X, r.y, w, r.height);
            }
            var h = r.width / aspect;
            return new Rect(r.x, r.y + (r.height - h) * rectTransform.pivot.Y, r.width, h);
        }
    }

    /// <summary>Builds the triangles to draw, in local space.</summary>
    public void PopulateMesh(UiMesh mesh)
    {
        mesh.Clear();
        ImageMesh.Build(this, mesh);
    }
}
