/*
 * Registers one vector sprite, built from white shapes, under a fixed name that other code can
 * look it up by.
 */
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Layout;

/// <summary>The customise button's picture: a four-way arrow, the sign of things that can be moved.</summary>
static class LayoutSprites
{
    public const string Move = "hud_move";

    public static void Register()
    {
        // A second call returns here, so the name is registered only once.
        if (SpriteLibrary.Contains(Move)) return;
        var white = Color.white;
        // Arrowhead tips sit 4 units inside the 128-unit square; each base, such as y = 30,
        // overlaps its bar's end at 24, leaving no gap.
        SpriteLibrary.Register(Move, new SpriteRecipe(128, 128,
        [
            new SegmentShape(24, 64, 104, 64, 12) { paint = white },
            new SegmentShape(64, 24, 64, 104, 12) { paint = white },
            new PolygonShape([64, 4, 86, 30, 42, 30]) { paint = white },
            new PolygonShape([64, 124, 42, 98, 86, 98]) { paint = white },
            new PolygonShape([4, 64, 30, 42, 30, 86]) { paint = white },
            new PolygonShape([124, 64, 98, 86, 98, 42]) { paint = white },
        ]));
    }
}
