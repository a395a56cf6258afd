using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// Sizes a background picture to cover its canvas: the canvas's size when the aspects match,
/// otherwise the canvas's height (a wider picture) or width (a narrower one), the other side
/// following the picture's aspect, so it overflows on one axis and never leaves a gap.
/// </summary>
public sealed class BGResize : Component
{
    /// <summary>The canvas's rect.</summary>
    public RectTransform? canvas;
    public float canvasW, canvasH, imgW, imgH;

    protected override void Start() => Resize();

    public void Resize()
    {
        if (canvas == null || GetComponent<Image>()?.sprite is not { width: > 0, height: > 0 } sprite) return;
        canvasW = canvas.rect.width;
        canvasH = canvas.rect.height;
        imgW = sprite.width;
        imgH = sprite.height;
        if (canvasW <= 0 || canvasH <= 0) return;
        ((RectTransform)transform).sizeDelta = CoverSize(new Vector2(canvasW, canvasH), new Vector2(imgW, imgH));
    }

    /// <summary>The smallest size of the picture's aspect that covers the canvas.</summary>
    public static Vector2 CoverSize(Vector2 canvasSize, Vector2 pictureSize)
    {
        var picture = pictureSize.X / pictureSize.Y;
        var screen = canvasSize.X / canvasSize.Y;
        if (picture == screen) return canvasSize;
        return picture > screen
            ? new Vector2(canvasSize.Y * picture, canvasSize.Y)
            : new Vector2(canvasSize.X, canvasSize.X / picture);
    }
}
