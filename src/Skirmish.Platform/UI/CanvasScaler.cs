using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// Scales a root canvas to the screen. With <see cref="ScaleMode.ScaleWithScreenSize"/> a canvas
/// designed at the reference resolution keeps its layout on any window: the scale is the
/// log-space blend of the width and height ratios (<see cref="matchWidthOrHeight"/> 0 = width).
/// </summary>
public sealed class CanvasScaler : Component
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    public static readonly Vector2 LandscapeReference = new(1920f, 1080f);
    public static readonly Vector2 PortraitReference = new(1080f, 1920f);

    ScaleMode mode = ScaleMode.ScaleWithScreenSize;
    Vector2 reference = LandscapeReference;
    ScreenMatchMode matchMode = ScreenMatchMode.MatchWidthOrHeight;
    float match = 0.5f;
    float constantScale = 1f;

    // Every change refits the canvas at once, so its rect is right before the next frame's layout.
    public ScaleMode uiScaleMode { get => mode; set { mode = value; Refit(); } }
    public Vector2 referenceResolution { get => reference; set { reference = value; Refit(); } }
    public ScreenMatchMode screenMatchMode { get => matchMode; set { matchMode = value; Refit(); } }

    public float matchWidthOrHeight
    {
        get => match;
        set { match = Math.Clamp(value, 0f, 1f); Refit(); }
    }

    /// <summary>The scale used by <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get => constantScale; set { constantScale = value; Refit(); } }

    protected internal override void OnEnable() => Refit();
    protected internal override void OnDisable() => Refit();

    void Refit()
    {
        if (!IsAlive) return;
        if (gameObject.GetComponent<Canvas>() is { isActiveAndEnabled: true } c) c.FitToScreen(UiSystem.Of(gameObject.engine).ScreenSize);
    }

    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>Switches to the 1080 x 1920 portrait reference (screens made for a phone held upright).</summary>
    public void UsePortraitReference() => referenceResolution = PortraitReference;

    public float ComputeScale(Vector2 screen) => ComputeScale(screen, mode, reference, matchMode, match, constantScale);

    public static float ComputeScale(Vector2 screen, ScaleMode mode, Vector2 reference, ScreenMatchMode matchMode, float match, float constant)
    {
        if (mode == ScaleMode.ConstantPixelSize) return constant;
        if (reference.X <= 0 || reference.Y <= 0 || screen.X <= 0 || screen.Y <= 0) return 1f;
        var rw = screen.X / reference.X;
        var rh = screen.Y / reference.Y;
        return matchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(rw, rh),
            ScreenMatchMode.Shrink => MathF.Max(rw, rh),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(rw), MathF.Log2(rh), Math.Clamp(match, 0f, 1f))),
        };
    }
}
