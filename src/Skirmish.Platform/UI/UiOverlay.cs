using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>
/// Labels drawn straight over everything for one frame, without building UI objects: frame-rate
/// and debug read-outs. Add them each frame (in an update); rects are window pixels from the top-left.
/// </summary>
public static class UiOverlay
{
    public readonly record struct Label(Rect rect, string text, int fontSize, Color color, TextAnchor alignment);

    public static void DrawLabel(Rect rect, string text, int fontSize = 14, Color? color = null, TextAnchor alignment = TextAnchor.UpperLeft) =>
        UiSystem.Current.OverlayLabels.Add(new Label(rect, text ?? "", fontSize, color ?? Color.white, alignment));
}
