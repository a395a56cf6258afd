/*
 * Describes three pictures as lists of shapes and registers them in SpriteLibrary under the
 * constant names, which are the keys for looking them up. Register has to run before a picture is
 * asked for by name; later calls return at once. Shapes are listed from back to front, so their
 * order matters.
 */
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>The challenge screen's pictures: the wheel's drum and the pointer over its top slot.</summary>
public static class ChallengeSprites
{
    public const string Wheel = "challenge_wheel";
    public const string Pointer = "challenge_pointer";
    public const string Clock = "challenge_clock";

    static readonly Lock gate = new();
    static bool registered;

    /// <summary>Adds the pictures to the (process-wide) sprite library, once.</summary>
    public static void Register()
    {
        // Test and set share one lock, so of several callers at once just one goes on to register.
        lock (gate)
        {
            if (registered) return;
            registered = true;
        }
        SpriteLibrary.Register(Wheel, DrawWheel());
        SpriteLibrary.Register(Pointer, new SpriteRecipe(96, 120,
        [
            new PolygonShape([10, 22, 86, 22, 48, 114]) { paint = new SpritePaint(Hex("#FF6A4D"), Hex("#B8231B")), outline = 5, outlineColor = Hex("#4A0A06") },
            new CircleShape(48, 26, 20) { paint = new SpritePaint(Hex("#FFE27A"), Hex("#E0A21C")), outline = 4, outlineColor = Hex("#5A2A06") },
        ]));
        SpriteLibrary.Register(Clock, new SpriteRecipe(96, 96,
        [
            new CircleShape(48, 50, 40) { paint = Hex("#FFFFFF") },
            new CircleShape(48, 50, 31) { paint = Hex("#2A3550") },
            new SegmentShape(48, 50, 48, 28, 6) { paint = Hex("#FFE27A") },
            new SegmentShape(48, 50, 64, 58, 6) { paint = Hex("#FFE27A") },
            new RoundRectShape(40, 2, 16, 10, 3) { paint = Hex("#FFFFFF") },
        ]));
    }

    // A dark drum with a gold rim studded with lights.
    static SpriteRecipe DrawWheel()
    {
        // The dark disc of radius 222 over the gold one of 250 leaves a rim 28 wide.
        var shapes = new List<SpriteShape>
        {
            new CircleShape(256, 256, 250) { paint = new SpritePaint(Hex("#FFD45A"), Hex("#C2661A")), outline = 6, outlineColor = Hex("#5A2A06") },
            new CircleShape(256, 256, 222) { paint = new SpritePaint(Hex("#33415E"), Hex("#121A2B")) },
            new RingShape(256, 256, 150, 6) { paint = Hex("#FFFFFF", 0.08f) },
            new RingShape(256, 256, 80, 5) { paint = Hex("#FFFFFF", 0.1f) },
        };
        for (var i = 0; i < 20; i++)
        {
            // Twenty steps of 18 degrees close the circle; radius 236 is the middle of the rim.
            // Light 5, at 90 degrees, lands on (256, 492). The even count keeps the two colours
            // alternating where the ring closes.
            var a = i * MathF.PI / 10f;
            shapes.Add(new CircleShape(256 + 236 * MathF.Cos(a), 256 + 236 * MathF.Sin(a), 7) { paint = i % 2 == 0 ? Hex("#FFF6C8") : Hex("#FF7A3C") });
        }
        return new SpriteRecipe(512, 512, shapes);
    }

    /// <summary>
    /// Alpha scales the parsed colour's own alpha; text that does not parse gives plain white,
    /// whatever alpha was passed.
    /// </summary>
    static Color Hex(string s, float alpha = 1f) => Color.TryParseHtml(s, out var c) ? c with { a = c.a * alpha } : Color.white;
}
