/*
 * Builds the weapon pictures as recipes of simple shapes, which SpriteRasterizer can turn into
 * pixels. SpriteLibrary's static constructor enumerates All() and registers each recipe under its
 * name. Shapes are listed from back to front, because the rasterizer blends them in list order and
 * later parts hide the joints of earlier ones. The short helpers give parts a shared dark outline,
 * and Pistol supplies the handgun for two entries.
 */
using Skirmish.Platform.Rendering;
using static Skirmish.Platform.UI.BuiltInSprites;

namespace Skirmish.Platform.UI;

/// <summary>
/// Side views of the eleven guns and the grenade, muzzle to the right, named as the weapons are
/// (screens identify a weapon by its sprite's name).
/// </summary>
public static class WeaponSprites
{
    /// <summary>
    /// Kept by hand in the same order as All(); nothing ties the two together, so a new weapon
    /// needs an entry in both, spelled with the same case.
    /// </summary>
    public static readonly IReadOnlyList<string> Names =
        ["Deagle", "DoubleDeagle", "AK47", "M4A1", "MAC10", "P90", "AUG", "M3", "Bazooka", "Famas", "AWP", "Grenade"];

    const int W = 256, H = 96;

    static readonly Color Edge = Hex("#0E1013");
    /// <summary>
    /// The gradient runs from the first colour to the second over each shape's own bounds, so a
    /// thin barrel shows the same full range as a tall body.
    /// </summary>
    static readonly SpritePaint Metal = new(Hex("#5A616B"), Hex("#262A30"));
    static readonly SpritePaint DarkMetal = new(Hex("#3C4148"), Hex("#17191D"));
    static readonly SpritePaint LightMetal = new(Hex("#A9B0BA"), Hex("#5D646E"));
    static readonly SpritePaint Wood = new(Hex("#C07E42"), Hex("#7A4A22"));
    static readonly SpritePaint Olive = new(Hex("#7C8F48"), Hex("#3F4D22"));
    static readonly SpritePaint Sand = new(Hex("#C9B27E"), Hex("#8A7546"));

    /// <summary>
    /// The outline is taken from inside the given size: a part 6 pixels wide keeps only 2 pixels of
    /// fill between its two edges.
    /// </summary>
    static SpriteShape R(float x, float y, float w, float h, float r, SpritePaint p) => new RoundRectShape(x, y, w, h, r) { paint = p, outline = 2, outlineColor = Edge };
    /// <summary>
    /// c holds x, y pairs, and the last point joins the first. With fewer than three points
    /// PolygonShape reports a huge distance, so nothing is drawn.
    /// </summary>
    static SpriteShape P(SpritePaint p, params float[] c) => new PolygonShape(c) { paint = p, outline = 2, outlineColor = Edge };
    static SpriteShape L(float ax, float ay, float bx, float by, float t, SpritePaint p) => new SegmentShape(ax, ay, bx, by, t) { paint = p, outline = 1.5f, outlineColor = Edge };
    /// <summary>
    /// Softness 6 fades the edge from 3 pixels inside to 3 outside, so the shadow spans y 77 to 91
    /// and fits the canvas. It goes first in a list, or it would darken the parts it overlaps.
    /// </summary>
    static SpriteShape Shadow() => new RoundRectShape(20, 80, 216, 8, 4) { paint = new Color(0, 0, 0, 0.25f), softness = 6 };

    public static IEnumerable<(string name, SpriteRecipe recipe)> All()
    {
        yield return ("Deagle", new SpriteRecipe(W, H, [Shadow(), .. Pistol(0, 0, LightMetal)]));
        // The second pistol is drawn over the first. Its dy of 6 puts the grip's bottom at 90 + 6
        // = 96, exactly the canvas height, so a larger dy would clip it.
        yield return ("DoubleDeagle", new SpriteRecipe(W, H, [Shadow(), .. Pistol(-26, -12, Metal), .. Pistol(14, 6, LightMetal)]));
        yield return ("AK47", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(Wood, 8, 36, 70, 32, 74, 50, 16, 66),
            P(Wood, 84, 50, 100, 50, 94, 78, 78, 76),
            P(DarkMetal, 112, 50, 134, 50, 150, 84, 128, 92),
            R(150, 33, 96, 8, 2, DarkMetal),
            R(150, 25, 62, 8, 3, Metal),
            R(68, 29, 92, 22, 3, Metal),
            R(150, 33, 50, 16, 4, Wood),
            R(232, 22, 5, 12, 1, DarkMetal),
        ]));
        yield return ("M4A1", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(DarkMetal, 8, 34, 50, 30, 54, 54, 14, 60),
            R(46, 36, 30, 12, 3, Metal),
            P(DarkMetal, 118, 52, 136, 52, 142, 86, 124, 88),
            P(DarkMetal, 88, 52, 102, 52, 96, 80, 82, 78),
            R(72, 30, 92, 22, 3, Metal),
            R(86, 19, 58, 10, 3, DarkMetal),
            R(162, 31, 58, 19, 5, DarkMetal),
            R(218, 36, 32, 7, 2, Metal),
        ]));
        // Three lines form the open stock; the body, drawn later from x 80, hides their ends at x
        // 84.
        yield return ("MAC10", new SpriteRecipe(W, H,
        [
            Shadow(),
            L(84, 36, 44, 36, 5, Metal), L(44, 36, 44, 60, 5, Metal), L(44, 60, 84, 56, 5, Metal),
            P(DarkMetal, 110, 58, 134, 58, 130, 92, 106, 92),
            R(80, 28, 112, 32, 4, Metal),
            R(190, 34, 50, 20, 7, DarkMetal),
            L(138, 58, 150, 70, 4, DarkMetal),
        ]));
        // The erasing shape comes last because it cuts only what is already drawn. Its radius of 7
        // is half its height, which gives round ends, and the hole has no dark rim because erasing
        // skips the outline step.
        yield return ("P90", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(DarkMetal, 28, 42, 60, 24, 200, 24, 216, 40, 200, 60, 152, 60, 142, 80, 118, 80, 112, 60, 72, 66, 40, 72),
            R(70, 14, 124, 11, 4, new SpritePaint(Hex("#9FB3A0", 0.9f), Hex("#5F7361", 0.9f))),
            R(212, 35, 34, 9, 2, Metal),
            new RoundRectShape(84, 40, 26, 14, 7) { erase = true },
        ]));
        yield return ("AUG", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(new SpritePaint(Hex("#6E7B58"), Hex("#3B4432")), 16, 36, 132, 33, 152, 54, 122, 70, 26, 66),
            P(DarkMetal, 90, 62, 108, 62, 104, 90, 88, 90),
            P(DarkMetal, 170, 44, 182, 44, 178, 82, 166, 82),
            R(150, 36, 96, 8, 2, Metal),
            R(118, 15, 74, 15, 6, DarkMetal),
            R(112, 13, 12, 19, 4, Metal), R(186, 13, 12, 19, 4, Metal),
        ]));
        yield return ("M3", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(DarkMetal, 8, 36, 70, 33, 72, 52, 14, 66),
            P(DarkMetal, 80, 50, 96, 50, 90, 78, 74, 76),
            R(68, 31, 72, 21, 3, Metal),
            R(138, 31, 108, 9, 3, DarkMetal),
            R(138, 42, 84, 8, 3, Metal),
            R(152, 40, 48, 15, 4, DarkMetal),
        ]));
        yield return ("Bazooka", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(DarkMetal, 118, 58, 136, 58, 132, 88, 114, 88),
            P(DarkMetal, 160, 58, 174, 58, 172, 82, 158, 82),
            R(14, 30, 224, 30, 8, Olive),
            R(228, 22, 22, 46, 5, DarkMetal),
            R(4, 25, 22, 40, 5, DarkMetal),
            R(108, 15, 26, 15, 3, DarkMetal),
            R(60, 30, 8, 30, 2, new SpritePaint(Hex("#C9B04A"), Hex("#8A7426"))),
        ]));
        yield return ("Famas", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(DarkMetal, 70, 62, 88, 62, 86, 88, 70, 88),
            P(DarkMetal, 120, 60, 134, 60, 130, 84, 116, 84),
            P(Metal, 18, 38, 152, 36, 162, 56, 140, 64, 28, 62),
            R(74, 14, 8, 24, 2, DarkMetal), R(158, 14, 8, 24, 2, DarkMetal),
            R(68, 12, 104, 8, 3, DarkMetal),
            R(152, 40, 94, 7, 2, DarkMetal),
        ]));
        yield return ("AWP", new SpriteRecipe(W, H,
        [
            Shadow(),
            P(new SpritePaint(Hex("#5E7F45"), Hex("#2F4222")), 4, 36, 60, 31, 92, 35, 94, 54, 62, 56, 42, 70, 8, 68),
            R(116, 52, 18, 13, 2, DarkMetal),
            R(88, 33, 72, 19, 3, Metal),
            R(158, 38, 94, 7, 2, DarkMetal),
            R(100, 16, 70, 13, 6, DarkMetal),
            R(92, 12, 15, 21, 4, Metal), R(164, 12, 15, 21, 4, Metal),
            L(126, 50, 136, 62, 5, Metal),
            new CircleShape(137, 63, 4.5f) { paint = LightMetal, outline = 1.5f, outlineColor = Edge },
        ]));
        // Has its own square canvas and a round shadow, which runs past the bottom edge and is
        // clipped there. The body ends at y 116, so only a strip of shadow shows below it. The
        // three thin bands stop inside the body's circle.
        yield return ("Grenade", new SpriteRecipe(128, 128,
        [
            new CircleShape(64, 122, 30) { paint = new Color(0, 0, 0, 0.25f), softness = 10 },
            new RingShape(40, 26, 11, 4) { paint = LightMetal, outline = 1, outlineColor = Edge },
            new CircleShape(64, 76, 40) { paint = Olive, outline = 3, outlineColor = Edge },
            new SegmentShape(30, 66, 98, 66, 3) { paint = Hex("#2C3618", 0.7f) },
            new SegmentShape(28, 86, 100, 86, 3) { paint = Hex("#2C3618", 0.7f) },
            new SegmentShape(64, 38, 64, 114, 3) { paint = Hex("#2C3618", 0.7f) },
            new RoundRectShape(50, 22, 28, 18, 4) { paint = Metal, outline = 2, outlineColor = Edge },
            new PolygonShape([72, 24, 98, 28, 94, 72, 84, 72, 87, 36, 72, 34]) { paint = LightMetal, outline = 2, outlineColor = Edge },
        ]));
    }

    /// <summary>
    /// dx and dy move every part but leave sizes alone. The frame covers the top of the grip and
    /// the start of the trigger guard, then the slide covers the frame's upper 4 pixels. Only the
    /// slide takes the caller's paint.
    /// </summary>
    static IEnumerable<SpriteShape> Pistol(float dx, float dy, SpritePaint slide)
    {
        yield return P(DarkMetal, 92 + dx, 52 + dy, 130 + dx, 52 + dy, 122 + dx, 90 + dy, 84 + dx, 90 + dy);
        // This line and the next share the point (150, 70), where their round ends overlap to
        // close the guard's corner.
        yield return L(130 + dx, 56 + dy, 150 + dx, 70 + dy, 5, DarkMetal);
        yield return L(150 + dx, 70 + dy, 128 + dx, 72 + dy, 5, DarkMetal);
        yield return R(70 + dx, 44 + dy, 124, 14, 3, DarkMetal);
        yield return R(60 + dx, 22 + dy, 150, 26, 4, slide);
        yield return R(200 + dx, 25 + dy, 16, 20, 3, DarkMetal);
        yield return R(194 + dx, 18 + dy, 6, 6, 1, DarkMetal);
    }
}
