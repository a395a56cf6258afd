/*
 * Describes the interface pictures as data: All yields pairs of a sprite name and a recipe, which
 * is a canvas size, a list of shapes and, for stretchable pictures, a border. Coordinates are
 * pixels with y growing downward, unlike UI space. Shapes are layered in list order, so shadows
 * come first, highlights last, and an erasing shape cuts only what precedes it. Hex turns colour
 * strings into colours, while RoundedButton, Panel, Gear and Star compute the recipes and outlines
 * that are shared or too regular to write by hand.
 */
using System.Numerics;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>The game's procedural interface pictures: buttons, panels and icons.</summary>
public static class BuiltInSprites
{
    /// <summary>Button faces by colour name ("btn_green" and so on): light top, base, the darker lip below.</summary>
    public static readonly IReadOnlyDictionary<string, (string top, string bottom, string lip)> ButtonColours = new Dictionary<string, (string, string, string)>
    {
        // All puts "btn_" before each key to form the sprite name, so adding a row adds a button
        // face and renaming a key renames its sprite.
        ["green"] = ("#7BE35C", "#2E9E2A", "#1B6418"),
        ["blue"] = ("#63BFFF", "#1F6FD1", "#134585"),
        ["orange"] = ("#FFBE5C", "#F07C1A", "#9C4A0C"),
        ["red"] = ("#FF7A7A", "#D12F2F", "#861B1B"),
        ["yellow"] = ("#FFE680", "#F2B705", "#9A7400"),
        ["gray"] = ("#D3D9E2", "#7C8797", "#4A525E"),
        ["purple"] = ("#CE9CFF", "#7B3FD1", "#4B2484"),
    };

    /// <summary>
    /// The given alpha multiplies the parsed one. A string that doesn't parse gives opaque white
    /// and ignores alpha, so a mistyped colour shows up as a white shape instead of an exception.
    /// </summary>
    internal static Color Hex(string s, float alpha = 1f) =>
        Color.TryParseHtml(s, out var c) ? c with { a = c.a * alpha } : Color.white;

    /// <summary>
    /// As an iterator, this builds each recipe only when the caller reaches it, and builds new ones
    /// on every enumeration.
    /// </summary>
    public static IEnumerable<(string name, SpriteRecipe recipe)> All()
    {
        var white = Color.white;
        // The rectangle runs from -1 to 5 on a 4-pixel canvas, so its edges fall outside and the
        // picture is filled right to the border.
        yield return ("white", new SpriteRecipe(4, 4, [new RoundRectShape(-1, -1, 6, 6, 0) { paint = white }]));
        // The border of 20 exceeds the corner radius of 16, so slicing keeps the corners whole and
        // stretches only the 24 pixels between them. Raising the radius past the border would
        // distort the corners.
        yield return ("rounded", new SpriteRecipe(64, 64, [new RoundRectShape(0, 0, 64, 64, 16) { paint = white }]) { border = new Vector4(20) });
        yield return ("rounded_outline", new SpriteRecipe(64, 64,
            [new RoundRectShape(1, 1, 62, 62, 16) { paint = Color.clear, outline = 4, outlineColor = white }]) { border = new Vector4(20) });

        foreach (var (colour, (top, bottom, lip)) in ButtonColours)
            yield return ($"btn_{colour}", RoundedButton(Hex(top), Hex(bottom), Hex(lip), 28));

        yield return ("panel", Panel(Hex("#2F3F5E", 0.94f), Hex("#18213A", 0.94f), Hex("#7F9BC8", 0.9f)));
        yield return ("panel_light", Panel(Hex("#FFFFFF"), Hex("#DCE3EE"), Hex("#9AA8BF")));
        yield return ("gradient_panel", new SpriteRecipe(64, 128,
            [new RoundRectShape(0, 0, 64, 128, 16) { paint = new SpritePaint(Hex("#3A4A6B"), Hex("#141A29")) }]) { border = new Vector4(20) });
        yield return ("backdrop", new SpriteRecipe(32, 256,
            [new RoundRectShape(-2, -2, 36, 260, 0) { paint = new SpritePaint(Hex("#2A3D66"), Hex("#0B1020")) }]));
        // A vertical fade from clear at the top to 60% black at the bottom; the sides are not
        // darkened separately.
        yield return ("vignette", new SpriteRecipe(64, 64,
            [new RoundRectShape(0, 0, 64, 64, 0) { paint = new SpritePaint(Hex("#000000", 0f), Hex("#000000", 0.6f)) }]));

        yield return ("circle", new SpriteRecipe(128, 128, [new CircleShape(64, 64, 62) { paint = white }]));
        yield return ("ring", new SpriteRecipe(128, 128, [new RingShape(64, 64, 56, 10) { paint = white }]));
        yield return ("joystick_base", new SpriteRecipe(256, 256,
        [
            new CircleShape(128, 128, 124) { paint = Hex("#000000", 0.28f) },
            new RingShape(128, 128, 118, 8) { paint = Hex("#FFFFFF", 0.55f) },
        ]));
        // The shadow is 2 pixels larger than the knob and sits 4 lower, so it shows mainly beneath
        // it.
        yield return ("joystick_knob", new SpriteRecipe(128, 128,
        [
            new CircleShape(64, 68, 58) { paint = Hex("#000000", 0.3f), softness = 6 },
            new CircleShape(64, 64, 56) { paint = new SpritePaint(Hex("#FFFFFF", 0.95f), Hex("#C9D3E0", 0.9f)), outline = 3, outlineColor = Hex("#8894A6") },
        ]));

        // The centre is at 68 rather than 64 because a five-pointed star reaches less far below
        // its centre than above: the tip lands at 8 and the lower points near 116.5, which leaves
        // similar margins.
        yield return ("star", new SpriteRecipe(128, 128,
            [new PolygonShape(Star(64, 68, 60, 26, 5)) { paint = new SpritePaint(Hex("#FFF0A0"), Hex("#F5A623")), outline = 4, outlineColor = Hex("#B36B00") }]));
        // The face is centred 2 pixels above the rim, leaving 7 pixels of rim at the top and 11 at
        // the bottom, which gives the coin its thickness.
        yield return ("coin", new SpriteRecipe(128, 128,
        [
            new CircleShape(64, 64, 61) { paint = new SpritePaint(Hex("#E3A21A"), Hex("#A86A06")) },
            new CircleShape(64, 62, 52) { paint = new SpritePaint(Hex("#FFE98A"), Hex("#F3B21F")) },
            new RingShape(64, 62, 42, 4) { paint = Hex("#D38E0C", 0.8f) },
            new PolygonShape(Star(64, 64, 26, 11, 5)) { paint = Hex("#FFF6C8") },
        ]));
        // The facets are translucent overlays, so the gradient of the first polygon shows through
        // them.
        yield return ("diamond", new SpriteRecipe(128, 128,
        [
            new PolygonShape([22, 44, 44, 18, 84, 18, 106, 44, 64, 112]) { paint = new SpritePaint(Hex("#A5F6FF"), Hex("#1E8FE0")), outline = 4, outlineColor = Hex("#0B4F95") },
            new PolygonShape([26, 44, 102, 44, 64, 106]) { paint = Hex("#0B4F95", 0.18f) },
            new PolygonShape([44, 22, 62, 44, 28, 44]) { paint = Hex("#FFFFFF", 0.45f) },
            new PolygonShape([66, 22, 84, 22, 98, 42, 70, 42]) { paint = Hex("#FFFFFF", 0.25f) },
        ]));
        // The body starts at y 54, the centre of the ring, and is drawn over it, so only the upper
        // half of the ring remains as the shackle.
        yield return ("lock", new SpriteRecipe(128, 128,
        [
            new RingShape(64, 54, 28, 12) { paint = new SpritePaint(Hex("#E6EAF0"), Hex("#9AA3B0")) },
            new RoundRectShape(22, 54, 84, 66, 12) { paint = new SpritePaint(Hex("#FFD666"), Hex("#E0921A")), outline = 4, outlineColor = Hex("#8E5200") },
            new CircleShape(64, 80, 10) { paint = Hex("#5A3300") },
            new RoundRectShape(59, 82, 10, 22, 4) { paint = Hex("#5A3300") },
        ]));
        // Two circles form the lobes and a triangle the point; they overlap to make one
        // silhouette, so moving one means moving the others.
        yield return ("heart", new SpriteRecipe(128, 128,
        [
            new CircleShape(42, 46, 28) { paint = new SpritePaint(Hex("#FF7B7B"), Hex("#E03A4A")) },
            new CircleShape(86, 46, 28) { paint = new SpritePaint(Hex("#FF7B7B"), Hex("#E03A4A")) },
            new PolygonShape([16, 54, 112, 54, 64, 112]) { paint = new SpritePaint(Hex("#F2505C"), Hex("#C21F35")) },
            new CircleShape(38, 40, 9) { paint = Hex("#FFFFFF", 0.45f) },
        ]));
        // Both red bars must precede both white ones, or the second red bar would cut across the
        // white cross. The white bars are inset by 8 on every side, leaving an even red edge.
        yield return ("cross", new SpriteRecipe(128, 128,
        [
            new RoundRectShape(38, 8, 52, 112, 12) { paint = Hex("#C8262E") },
            new RoundRectShape(8, 38, 112, 52, 12) { paint = Hex("#C8262E") },
            new RoundRectShape(46, 16, 36, 96, 7) { paint = Hex("#FFFFFF") },
            new RoundRectShape(16, 46, 96, 36, 7) { paint = Hex("#FFFFFF") },
        ]));
        // The case starts at y 56 and covers the lower 18 pixels of the tip, which ends at 74, so
        // no gap shows between them.
        yield return ("bullet", new SpriteRecipe(64, 128,
        [
            new RoundRectShape(18, 18, 28, 56, 14) { paint = new SpritePaint(Hex("#F3B27A"), Hex("#B0603A")) },
            new RoundRectShape(17, 56, 30, 56, 3) { paint = new SpritePaint(Hex("#FBE08A"), Hex("#B8860B")), outline = 2, outlineColor = Hex("#7A5806") },
            new RoundRectShape(15, 108, 34, 10, 3) { paint = Hex("#9C720A") },
        ]));
        yield return ("shield", new SpriteRecipe(128, 128,
        [
            new PolygonShape([64, 8, 112, 24, 108, 70, 64, 120, 20, 70, 16, 24]) { paint = new SpritePaint(Hex("#7FD0FF"), Hex("#1565C0")), outline = 5, outlineColor = Hex("#0D3C78") },
            new PolygonShape([64, 22, 64, 104, 32, 66, 30, 34]) { paint = Hex("#FFFFFF", 0.22f) },
        ]));
        yield return ("arrow", new SpriteRecipe(128, 128, [new PolygonShape([14, 48, 70, 48, 70, 22, 116, 64, 70, 106, 70, 80, 14, 80]) { paint = white }]));
        // The two strokes share the point (64, 42), which is the top because y grows downward. The
        // next sprite mirrors this one about y 64, swapping 42 and 86.
        yield return ("chevron_up", new SpriteRecipe(128, 128,
        [
            new SegmentShape(24, 86, 64, 42, 18) { paint = white },
            new SegmentShape(64, 42, 104, 86, 18) { paint = white },
        ]));
        yield return ("chevron_down", new SpriteRecipe(128, 128,
        [
            new SegmentShape(24, 42, 64, 86, 18) { paint = white },
            new SegmentShape(64, 86, 104, 42, 18) { paint = white },
        ]));
        yield return ("check", new SpriteRecipe(128, 128,
        [
            new SegmentShape(22, 66, 52, 96, 18) { paint = white },
            new SegmentShape(52, 96, 106, 34, 18) { paint = white },
        ]));
        yield return ("close", new SpriteRecipe(128, 128,
        [
            new SegmentShape(30, 30, 98, 98, 18) { paint = white },
            new SegmentShape(98, 30, 30, 98, 18) { paint = white },
        ]));
        yield return ("gear", Gear());
        yield return ("reticle", new SpriteRecipe(128, 128,
        [
            new RingShape(64, 64, 40, 6) { paint = white },
            new SegmentShape(64, 6, 64, 34, 6) { paint = white },
            new SegmentShape(64, 94, 64, 122, 6) { paint = white },
            new SegmentShape(6, 64, 34, 64, 6) { paint = white },
            new SegmentShape(94, 64, 122, 64, 6) { paint = white },
            new CircleShape(64, 64, 5) { paint = white },
        ]));
        // The wedge opens a gap in the ring at the upper right, and the arrowhead is drawn in that
        // gap. The arrowhead has to follow the erasing shape, or it would be cut away too.
        yield return ("reload", new SpriteRecipe(128, 128,
        [
            new RingShape(64, 64, 40, 14) { paint = white },
            new PolygonShape([64, 64, 128, 0, 128, 52]) { erase = true },
            new PolygonShape([84, 14, 118, 30, 94, 56]) { paint = white },
        ]));
    }

    /// <summary>
    /// Layers run from shadow to lip, face and gloss. The face ends at y 114 and the lip at 122, so
    /// 8 pixels of lip show below. The border of 40 must stay above the 4-pixel inset plus the
    /// radius, 32 for a radius of 28, to keep the corners unstretched.
    /// </summary>
    static SpriteRecipe RoundedButton(Color top, Color bottom, Color lip, float radius) => new(128, 128,
    [
        new RoundRectShape(6, 12, 116, 112, radius) { paint = new Color(0, 0, 0, 0.35f), softness = 6 },
        new RoundRectShape(4, 10, 120, 112, radius) { paint = lip },
        new RoundRectShape(4, 4, 120, 110, radius) { paint = new SpritePaint(top, bottom), outline = 3, outlineColor = Color.Lerp(lip, bottom, 0.35f) },
        new RoundRectShape(14, 9, 100, 40, radius * 0.65f) { paint = new SpritePaint(new Color(1, 1, 1, 0.3f), new Color(1, 1, 1, 0.02f)) },
    ]) { border = new Vector4(40, 40, 40, 40) };

    /// <summary>
    /// The shadow reaches y 126 and the body 122, so the shadow shows below. The border of 36
    /// covers the inset of 4 plus the radius of 24.
    /// </summary>
    static SpriteRecipe Panel(Color top, Color bottom, Color edge) => new(128, 128,
    [
        new RoundRectShape(6, 10, 116, 116, 24) { paint = new Color(0, 0, 0, 0.4f), softness = 8 },
        new RoundRectShape(4, 4, 120, 118, 24) { paint = new SpritePaint(top, bottom), outline = 3, outlineColor = edge },
    ]) { border = new Vector4(36, 36, 36, 36) };

    static SpriteRecipe Gear()
    {
        var shapes = new List<SpriteShape> { new CircleShape(64, 64, 40) { paint = Color.white } };
        for (var i = 0; i < 8; i++)
        {
            // Eight teeth stand 45 degrees apart; d points outward along the tooth and n runs
            // across it.
            var a = i * MathF.PI / 4f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var c = new Vector2(64, 64);
            // Each tooth narrows from 22 pixels to 16. Its base lies at distance 30, inside the
            // disc of radius 40, so it joins without a gap. For i = 0 the corners are (94, 75),
            // (122, 72), (122, 56) and (94, 53).
            Vector2[] q = [c + d * 30 + n * 11, c + d * 58 + n * 8, c + d * 58 - n * 8, c + d * 30 - n * 11];
            shapes.Add(new PolygonShape([.. q.SelectMany(p => new[] { p.X, p.Y })]) { paint = Color.white });
        }
        // The hole is cut last so that it goes through the disc; its radius of 16 stays clear of
        // the tooth bases.
        shapes.Add(new CircleShape(64, 64, 16) { erase = true });
        return new SpriteRecipe(128, 128, shapes);
    }

    /// <summary>The corners of a star with its first point straight up.</summary>
    internal static float[] Star(float cx, float cy, float outer, float inner, int points)
    {
        // Each point needs an outer and an inner corner, with x and y for both: five points take
        // 20 floats. Zero points give an empty array.
        var coords = new float[points * 4];
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Starting at -90 degrees puts the first corner at (cx, cy - outer), which is up with
            // y growing downward. Five points advance 36 degrees per corner, alternating between
            // the outer and inner radius.
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            coords[2 * i] = cx + r * MathF.Cos(a);
            coords[2 * i + 1] = cy + r * MathF.Sin(a);
        }
        return coords;
    }
}
