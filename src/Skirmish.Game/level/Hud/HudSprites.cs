/*
 * Enters the HUD's extra pictures in the sprite library as recipes, each a square canvas with a
 * list of shapes painted in order. Register does all the work, passing each recipe through Add,
 * and other code then asks for a picture by its constant name. In these recipes y grows downwards,
 * so a smaller y is nearer the top.
 */
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Hud;

/// <summary>The few HUD pictures the built-in set lacks: the scope's frame, the magnifier, the list and the stand/crouch figures.</summary>
static class HudSprites
{
    public const string Scope = "hud_scope";
    public const string Magnifier = "hud_magnifier";
    public const string List = "hud_list";
    public const string Stand = "hud_stand";
    public const string Crouch = "hud_crouch";
    public const string Jump = "hud_jump";

    static readonly Color White = Color.white;

    /// <summary>
    /// May run more than once, since Add skips a name that the library already holds.
    /// </summary>
    public static void Register()
    {
        // Black with a soft round window: the world shows only through the lens.
        Add(Scope, new SpriteRecipe(256, 256,
        [
            new RoundRectShape(0, 0, 256, 256, 0) { paint = Color.black },
            new CircleShape(128, 128, 124) { erase = true, softness = 3 },
        ]));
        // The ring's centre is (54, 54), and both strokes of the plus run from 38 to 70 on their
        // axis, so they cross there. The handle runs down and right.
        Add(Magnifier, new SpriteRecipe(128, 128,
        [
            new RingShape(54, 54, 34, 12) { paint = White },
            new SegmentShape(80, 80, 114, 114, 16) { paint = White },
            new SegmentShape(54, 38, 54, 70, 6) { paint = White },
            new SegmentShape(38, 54, 70, 54, 6) { paint = White },
        ]));
        // Bars 16 high start 34 apart, which leaves gaps of 18.
        Add(List, new SpriteRecipe(128, 128,
        [
            new RoundRectShape(14, 22, 100, 16, 6) { paint = White },
            new RoundRectShape(14, 56, 100, 16, 6) { paint = White },
            new RoundRectShape(14, 90, 100, 16, 6) { paint = White },
        ]));
        // A figure standing, and one on its heels.
        Add(Stand, new SpriteRecipe(128, 128,
        [
            new CircleShape(64, 18, 13) { paint = White },
            new SegmentShape(64, 36, 64, 78, 14) { paint = White },
            new SegmentShape(64, 44, 40, 68, 9) { paint = White },
            new SegmentShape(64, 44, 88, 68, 9) { paint = White },
            new SegmentShape(64, 76, 48, 120, 11) { paint = White },
            new SegmentShape(64, 76, 80, 120, 11) { paint = White },
        ]));
        // The head sits at y 44 against 18 in the standing figure while the feet stay near 120, so
        // swapping the two reads as a drop.
        Add(Crouch, new SpriteRecipe(128, 128,
        [
            new CircleShape(58, 44, 13) { paint = White },
            new SegmentShape(60, 62, 70, 92, 14) { paint = White },
            new SegmentShape(62, 68, 92, 80, 9) { paint = White },
            new SegmentShape(70, 92, 44, 100, 11) { paint = White },
            new SegmentShape(44, 100, 52, 122, 11) { paint = White },
            new SegmentShape(70, 92, 90, 122, 11) { paint = White },
        ]));
        // An arrow with its tip at y 10 over a ground bar at y 104.
        Add(Jump, new SpriteRecipe(128, 128,
        [
            new PolygonShape([64, 10, 112, 60, 82, 60, 82, 92, 46, 92, 46, 60, 16, 60]) { paint = White },
            new RoundRectShape(30, 104, 68, 14, 6) { paint = White },
        ]));
    }

    /// <summary>
    /// The first recipe under a name wins; a later one is built by the caller and then dropped.
    /// </summary>
    static void Add(string name, SpriteRecipe recipe)
    {
        if (!SpriteLibrary.Contains(name)) SpriteLibrary.Register(name, recipe);
    }
}
