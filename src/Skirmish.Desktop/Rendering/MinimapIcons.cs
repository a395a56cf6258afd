using System.Numerics;
using Raylib_cs;
using Skirmish.Platform.Minimaps;

namespace Skirmish.Desktop.Rendering;

/// <summary>
/// The shapes of minimap icons in a view's pixels: arrows for the player and teammates that turn
/// with their heading, dots for enemies and zombies, diamonds for pickups and objectives, each
/// on a dark outline so it reads on any ground.
/// </summary>
static class MinimapIcons
{
    public static void Draw(in MinimapMark mark, float pixels)
    {
        var colour = RaylibSpace.Color(mark.icon.color);
        var outline = RaylibSpace.Color(MinimapLayer.Outline);
        var at = mark.position;
        var r = MathF.Max(2f, pixels * 0.5f);
        switch (mark.icon.kind)
        {
            case MinimapIconKind.Player:
            case MinimapIconKind.Teammate:
                {
                    var size = mark.icon.kind == MinimapIconKind.Player ? r * 1.25f : r;
                    Arrow(at, size + 2f, mark.rotation, outline);
                    Arrow(at, size, mark.rotation, colour);
                    break;
                }
            case MinimapIconKind.Pickup:
            case MinimapIconKind.Objective:
                Raylib.DrawPoly(at, 4, r + 2f, 0f, outline);
                Raylib.DrawPoly(at, 4, r, 0f, colour);
                break;
            default:
                Raylib.DrawCircleV(at, r * 0.7f + 2f, outline);
                Raylib.DrawCircleV(at, r * 0.7f, colour);
                break;
        }
    }

    // An arrow head pointing along the heading (degrees clockwise from up), its centre on the point.
    static void Arrow(Vector2 at, float size, float degrees, Color colour)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        Vector2 Turn(float x, float y) => at + new Vector2(x * cos - y * sin, x * sin + y * cos) * size;
        var tip = Turn(0f, -1f);
        var left = Turn(-0.75f, 0.8f);
        var notch = Turn(0f, 0.35f);
        var right = Turn(0.75f, 0.8f);
        Raylib.DrawTriangle(tip, left, notch, colour);
        Raylib.DrawTriangle(tip, notch, right, colour);
    }
}
