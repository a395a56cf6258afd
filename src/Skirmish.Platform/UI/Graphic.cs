using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// Something the UI layer draws in its rect: an image or a text. It takes pointer hits on its rect
/// while <see cref="raycastTarget"/> is set. A selectable's tint multiplies <see cref="color"/>
/// without changing it, so game code that fades the colour and a button's pressed look combine.
/// </summary>
public abstract class Graphic : Component
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    /// <summary>The colour transition of a selectable (normal, highlighted, pressed, disabled).</summary>
    public Color tint { get; internal set; } = Color.white;

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"'{name}' draws UI but has no RectTransform: create it with GameObject.Create<RectTransform>");

    /// <summary>The canvas this graphic is drawn on (the nearest enabled one above it).</summary>
    public Canvas? canvas
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
                if (t.gameObject.GetComponent<Canvas>() is { enabled: true } c) return c;
            return null;
        }
    }

    /// <summary>The colour the layer draws with: the colour times the selectable's tint.</summary>
    public Color drawColor => new(color.r * tint.r, color.g * tint.g, color.b * tint.b, color.a * tint.a);

    /// <summary>Sets the tint at once; the fade duration is accepted for callers that pass one.</summary>
    public void CrossFadeColor(Color target, float duration, bool ignoreTimeScale, bool useAlpha) =>
        tint = useAlpha ? target : target with { a = tint.a };

    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale) => tint = tint with { a = alpha };

    /// <summary>The size the layout system asks for when it controls this element (content size).</summary>
    public virtual Vector2 preferredSize => rectTransform.size;

    /// <summary>Whether a screen point falls on this graphic's rect.</summary>
    public virtual bool Raycast(Vector2 screenPoint) =>
        RectTransformUtility.RectangleContainsScreenPoint(rectTransform, screenPoint, null);
}
