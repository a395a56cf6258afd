/*
 * Describes the Home pictures as vector shapes on small canvases and hands each recipe to
 * SpriteLibrary under a string name, by which the screens then ask for it. HomeScene.Register
 * calls Register at start-up; the first call walks All, which yields name and recipe pairs, and
 * then registers the map card art as well. Shapes in a recipe build up in list order, and an erase
 * shape cuts only what was drawn before it, so reordering a list changes the picture. Coordinates
 * are canvas units with y growing downwards.
 */
using System.Numerics;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>The Home screens' own pictures: the logo's emblem, icons, the card frame and the glow of a lock.</summary>
public static class HomeSprites
{
    /// <summary>
    /// These strings are the keys under which All registers the recipes. A new constant needs its
    /// own yield in All, otherwise no picture stands behind the name.
    /// </summary>
    public const string Emblem = "home_emblem";
    public const string Speaker = "home_speaker";
    public const string SoundOff = "home_sound_off";
    public const string ShareIcon = "home_share";
    public const string PlayIcon = "home_play";
    public const string VideoIcon = "home_video";
    public const string Glow = "home_glow";
    public const string CardFrame = "home_card_frame";
    public const string ArrowLeft = "home_arrow_left";
    public const string ArrowRight = "home_arrow_right";
    public const string Skull = "home_skull";
    public const string ZombieHand = "home_zombie";
    public const string Trophy = "home_trophy";
    public const string Avatar = "home_avatar";
    public const string Ribbon = "home_ribbon";
    public const string Burst = "home_burst";
    public const string Shade = "home_shade";

    static readonly Lock gate = new();
    static bool registered;

    /// <summary>Adds the pictures to the sprite library (once per process; the library is shared).</summary>
    public static void Register()
    {
        // The flag is tested and set in one step under the lock, so of two callers arriving
        // together only one goes on to register.
        lock (gate)
        {
            if (registered) return;
            registered = true;
        }
        foreach (var (name, recipe) in All()) SpriteLibrary.Register(name, recipe);
        MapCardArt.Register();
    }

    /// <summary>
    /// The alpha argument multiplies the parsed alpha, so "#000000" with 0.75 gives black at 0.75.
    /// A string that can't be parsed gives opaque white instead of an exception, and alpha is then
    /// ignored.
    /// </summary>
    static Color Hex(string s, float alpha = 1f) => Color.TryParseHtml(s, out var c) ? c with { a = c.a * alpha } : Color.white;

    static IEnumerable<(string, SpriteRecipe)> All()
    {
        var white = Color.white;
        // The smaller dark polygon leaves the gold one showing as a rim. The ring and the four
        // ticks share the centre (128, 124): each tick runs from 28 to 70 units out and so crosses
        // the ring at radius 52. Move the ring, ticks and dot together.
        yield return (Emblem, new SpriteRecipe(256, 256,
        [
            new PolygonShape([128, 10, 236, 44, 226, 150, 128, 246, 30, 150, 20, 44]) { paint = new SpritePaint(Hex("#FFD45A"), Hex("#E0731C")), outline = 10, outlineColor = Hex("#5A2A06") },
            new PolygonShape([128, 36, 208, 62, 200, 142, 128, 216, 56, 142, 48, 62]) { paint = new SpritePaint(Hex("#3C4A63"), Hex("#151C2B")) },
            new RingShape(128, 124, 52, 12) { paint = Hex("#FFE27A") },
            new SegmentShape(128, 54, 128, 96, 10) { paint = Hex("#FFE27A") },
            new SegmentShape(128, 152, 128, 194, 10) { paint = Hex("#FFE27A") },
            new SegmentShape(58, 124, 100, 124, 10) { paint = Hex("#FFE27A") },
            new SegmentShape(156, 124, 198, 124, 10) { paint = Hex("#FFE27A") },
            new CircleShape(128, 124, 10) { paint = Hex("#FF5A3C") },
        ]));
        // The sound waves start as two full rings around (70, 64). The erase rectangle removes
        // everything left of x = 72 and the two polygons cut along 45 degree lines above and
        // below, leaving arcs on the right. The speaker body must come after the erasing, because
        // it lies in the cleared area.
        yield return (Speaker, new SpriteRecipe(128, 128,
        [
            new RingShape(70, 64, 22, 9) { paint = white },
            new RingShape(70, 64, 42, 9) { paint = white },
            new RoundRectShape(-4, -4, 76, 136, 0) { erase = true },
            new PolygonShape([72, 64, 132, 4, 132, -8, 72, -8]) { erase = true },
            new PolygonShape([72, 64, 132, 124, 132, 136, 72, 136]) { erase = true },
            new RoundRectShape(16, 46, 26, 36, 4) { paint = white },
            new PolygonShape([38, 46, 68, 20, 68, 108, 38, 82]) { paint = white },
        ]));
        // The same stroke is drawn twice, 20 wide in dark red and then 12 wide in light red, which
        // leaves a dark edge of 4 units on each side.
        yield return (SoundOff, new SpriteRecipe(128, 128,
        [
            new SegmentShape(26, 26, 102, 102, 20) { paint = Hex("#5A0A0A") },
            new SegmentShape(26, 26, 102, 102, 12) { paint = Hex("#FF4D4D") },
        ]));
        yield return (ShareIcon, new SpriteRecipe(128, 128,
        [
            new SegmentShape(36, 64, 92, 32, 9) { paint = white },
            new SegmentShape(36, 64, 92, 96, 9) { paint = white },
            new CircleShape(36, 64, 18) { paint = white },
            new CircleShape(92, 32, 18) { paint = white },
            new CircleShape(92, 96, 18) { paint = white },
        ]));
        yield return (PlayIcon, new SpriteRecipe(128, 128, [new PolygonShape([34, 18, 110, 64, 34, 110]) { paint = white, softness = 1.5f }]));
        // The lens starts at x = 88, inside the body that ends at 8 + 86 = 94, so no gap shows
        // between them. The triangle is a hole, through which the background is seen.
        yield return (VideoIcon, new SpriteRecipe(128, 128,
        [
            new RoundRectShape(8, 26, 86, 76, 14) { paint = white },
            new PolygonShape([88, 52, 120, 32, 120, 96, 88, 76]) { paint = white },
            new PolygonShape([38, 46, 64, 64, 38, 82]) { erase = true },
        ]));
        // The border of 46 is the inset of 24 plus the softness of 22. Slicing leaves 128 - 92 =
        // 36 units in the middle to stretch.
        yield return (Glow, new SpriteRecipe(128, 128, [new RoundRectShape(24, 24, 80, 80, 24) { paint = white, softness = 22 }]) { border = new Vector4(46) });
        // The erase shape opens the middle of the gold plate, and the dark line is drawn
        // afterwards so that it survives. The rounded corners, outer and inner, both end 22 units
        // from the edge, within the border of 32, so a sliced frame keeps their shape at any size.
        yield return (CardFrame, new SpriteRecipe(96, 96,
        [
            new RoundRectShape(0, 0, 96, 96, 22) { paint = new SpritePaint(Hex("#FFE39A"), Hex("#C98A2A")) },
            new RoundRectShape(12, 12, 72, 72, 10) { erase = true, softness = 1 },
            new RoundRectShape(12, 12, 72, 72, 10) { paint = Color.clear, outline = 3, outlineColor = Hex("#5A3A12", 0.8f) },
        ]) { border = new Vector4(32) });
        yield return (ArrowLeft, new SpriteRecipe(128, 128,
        [
            new SegmentShape(80, 22, 38, 64, 22) { paint = white },
            new SegmentShape(38, 64, 80, 106, 22) { paint = white },
        ]));
        // Mirror image of ArrowLeft: each x becomes 128 - x, so 80 turns into 48 and 38 into 90.
        // Change both together to keep them a pair.
        yield return (ArrowRight, new SpriteRecipe(128, 128,
        [
            new SegmentShape(48, 22, 90, 64, 22) { paint = white },
            new SegmentShape(90, 64, 48, 106, 22) { paint = white },
        ]));
        // Eyes, nose and tooth gaps are holes, so they come after the white shapes. The gaps are
        // centred on x = 53, 64 and 75 and end at y = 110, exactly at the lower edge of the jaw.
        yield return (Skull, new SpriteRecipe(128, 128,
        [
            new CircleShape(64, 54, 42) { paint = white },
            new RoundRectShape(38, 70, 52, 40, 10) { paint = white },
            new CircleShape(47, 56, 12) { erase = true },
            new CircleShape(81, 56, 12) { erase = true },
            new PolygonShape([64, 70, 56, 84, 72, 84]) { erase = true },
            new RoundRectShape(50, 96, 6, 14, 2) { erase = true },
            new RoundRectShape(61, 96, 6, 14, 2) { erase = true },
            new RoundRectShape(72, 96, 6, 14, 2) { erase = true },
        ]));
        // The fingers reach down to y = 68 or 70 while the palm begins at 60, an overlap that
        // keeps the hand in one piece. The last three strokes cut the scars out of the finished
        // palm.
        yield return (ZombieHand, new SpriteRecipe(128, 128,
        [
            new RoundRectShape(40, 60, 48, 62, 12) { paint = white },
            new RoundRectShape(40, 18, 11, 52, 5) { paint = white },
            new RoundRectShape(53, 8, 11, 60, 5) { paint = white },
            new RoundRectShape(66, 12, 11, 56, 5) { paint = white },
            new RoundRectShape(79, 24, 10, 44, 5) { paint = white },
            new SegmentShape(30, 86, 46, 70, 11) { paint = white },
            new SegmentShape(48, 104, 78, 94, 4) { erase = true },
            new SegmentShape(56, 92, 54, 112, 3) { erase = true },
            new SegmentShape(70, 90, 68, 108, 3) { erase = true },
        ]));
        // The handles sit 36 units either side of x = 64. The stem starts at y = 74, just inside
        // the cup that ends at 76, and stops at 96 where the base begins.
        yield return (Trophy, new SpriteRecipe(128, 128,
        [
            new PolygonShape([30, 16, 98, 16, 92, 58, 78, 76, 50, 76, 36, 58]) { paint = white },
            new RingShape(28, 38, 16, 8) { paint = white },
            new RingShape(100, 38, 16, 8) { paint = white },
            new RoundRectShape(56, 74, 16, 22, 3) { paint = white },
            new RoundRectShape(38, 96, 52, 16, 5) { paint = white },
            new CircleShape(64, 40, 11) { erase = true },
        ]));
        yield return (Avatar, new SpriteRecipe(128, 128,
        [
            new CircleShape(64, 64, 62) { paint = new SpritePaint(Hex("#5AA9FF"), Hex("#1E4E9C")) },
            new CircleShape(64, 50, 22) { paint = Hex("#F1D2B6") },
            new RoundRectShape(30, 76, 68, 44, 22) { paint = Hex("#2E3B55") },
            new RoundRectShape(40, 26, 48, 16, 8) { paint = Hex("#2E3B55") },
            new RingShape(64, 64, 60, 6) { paint = Hex("#FFE27A") },
        ]));
        // The end borders of 40 take in the tails, which reach 28 units inwards, and the band's
        // rounded corners, so only the plain middle stretches when the ribbon is widened.
        yield return (Ribbon, new SpriteRecipe(256, 64,
        [
            new PolygonShape([0, 8, 28, 8, 28, 56, 0, 56, 12, 32]) { paint = Hex("#8E1B16") },
            new PolygonShape([256, 8, 228, 8, 228, 56, 256, 56, 244, 32]) { paint = Hex("#8E1B16") },
            new RoundRectShape(16, 2, 224, 52, 6) { paint = new SpritePaint(Hex("#F0473A"), Hex("#B8231B")), outline = 3, outlineColor = Hex("#5E0E0A") },
        ]) { border = new Vector4(40, 8, 40, 8) });
        yield return (Burst, Burst12());
        // The rectangle reaches 2 units past the canvas on every side, which keeps its own edges
        // out of the picture and leaves only the fade.
        yield return (Shade, new SpriteRecipe(8, 256,
            [new RoundRectShape(-2, -2, 12, 260, 0) { paint = new SpritePaint(Hex("#000000", 0f), Hex("#000000", 0.75f)) }]));
    }

    // Soft rays around a glow, for the logo and the level-up popup.
    static SpriteRecipe Burst12()
    {
        var shapes = new List<SpriteShape> { new CircleShape(128, 128, 60) { paint = new Color(1f, 0.9f, 0.55f, 0.55f), softness = 60 } };
        for (var i = 0; i < 12; i++)
        {
            // Rays stand 30 degrees apart, so i = 0 runs from (168, 128) to (246, 128) and i = 3
            // points along y. They start 40 units from the centre, inside the glow of radius 60,
            // and stop at 118 to leave room for their width and soft edge within the half canvas
            // of 128.
            var a = i * MathF.Tau / 12f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            shapes.Add(new SegmentShape(128 + d.X * 40, 128 + d.Y * 40, 128 + d.X * 118, 128 + d.Y * 118, 10)
                { paint = new Color(1f, 0.93f, 0.6f, 0.35f), softness = 8 });
        }
        return new SpriteRecipe(256, 256, shapes);
    }
}
