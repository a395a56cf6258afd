/*
 * Draws the skill, pointer and wheel art as lists of shapes and files each recipe under a string
 * name in SpriteLibrary. Register is the way in: SkillUiBuilder runs it before it builds the
 * screen, and the art is then reached by name, through the constants, BySkill or Wheel. Add passes
 * over a name the library already holds, so Register may run again for a later screen. The wheel
 * pictures have to agree with PrizeWheel, which spaces the prizes by the same angles, and with the
 * prize table, whose free slots must have the parity painted as free.
 */
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Skills;

/// <summary>
/// The pictures of the skill and supply screens: one per skill, the prize wheels with their free
/// and video segments, and the wheel's pointer. Drawn in the picture's y-down pixels.
/// </summary>
public static class SkillSprites
{
    public const string DoubleDamage = "skill_double_damage";
    public const string DoubleForce = "skill_double_force";
    public const string PigMagic = "skill_pig_magic";
    public const string TombMagic = "skill_tomb_magic";
    public const string Pointer = "wheel_pointer";

    /// <summary>
    /// The legend beside the wheel uses these same two colours for its keys, so a change here
    /// recolours segments and legend together.
    /// </summary>
    public static readonly Color FreeSegment = Rgb(0x3FA34D);
    public static readonly Color VideoSegment = Rgb(0xD9A21B);

    /// <summary>The picture of each skill, in <see cref="SkillType"/> order.</summary>
    public static readonly string[] BySkill = [DoubleDamage, DoubleForce, PigMagic, TombMagic];

    /// <summary>The wheel picture with <paramref name="slots"/> segments whose free ones are those of <paramref name="freeParity"/>.</summary>
    public static string Wheel(int slots, int freeParity) => $"wheel_{slots}_{freeParity}";

    /// <summary>
    /// Shapes are listed from back to front: the pig's ears come before the head that overlaps
    /// them, and its eyes and nostrils come last.
    /// </summary>
    public static void Register()
    {
        Add(DoubleDamage, new SpriteRecipe(128, 128,
        [
            new PolygonShape([64, 8, 86, 42, 42, 42]) { paint = new SpritePaint(Rgb(0xFFE08A), Rgb(0xE0A93A)), outline = 3, outlineColor = Rgb(0x6B4A10) },
            new RoundRectShape(42, 40, 44, 58, 4) { paint = new SpritePaint(Rgb(0xFF7A5C), Rgb(0xC7381E)), outline = 3, outlineColor = Rgb(0x5E160A) },
            new RoundRectShape(38, 96, 52, 22, 4) { paint = new SpritePaint(Rgb(0xE8B54A), Rgb(0xA8761C)), outline = 3, outlineColor = Rgb(0x5A3C08) },
        ]));
        Add(DoubleForce, new SpriteRecipe(128, 128,
        [
            new PolygonShape(Burst(64, 64, 60, 30, 8)) { paint = new SpritePaint(Rgb(0xFFD34D), Rgb(0xFF7A1A)), outline = 3, outlineColor = Rgb(0x7A3306) },
            new PolygonShape(Burst(64, 64, 30, 16, 8)) { paint = Rgb(0xFFF4C2) },
        ]));
        Add(PigMagic, new SpriteRecipe(128, 128,
        [
            new PolygonShape([22, 40, 30, 8, 56, 28]) { paint = Rgb(0xF08CA4), outline = 3, outlineColor = Rgb(0x8A3148) },
            new PolygonShape([106, 40, 98, 8, 72, 28]) { paint = Rgb(0xF08CA4), outline = 3, outlineColor = Rgb(0x8A3148) },
            new CircleShape(64, 68, 48) { paint = new SpritePaint(Rgb(0xFFC2D1), Rgb(0xF08CA4)), outline = 3, outlineColor = Rgb(0x8A3148) },
            new RoundRectShape(40, 70, 48, 32, 16) { paint = Rgb(0xE56F8C), outline = 3, outlineColor = Rgb(0x8A3148) },
            new CircleShape(54, 86, 5) { paint = Rgb(0x6B1F33) },
            new CircleShape(74, 86, 5) { paint = Rgb(0x6B1F33) },
            new CircleShape(46, 54, 6) { paint = Rgb(0x2A1A1F) },
            new CircleShape(82, 54, 6) { paint = Rgb(0x2A1A1F) },
        ]));
        Add(TombMagic, new SpriteRecipe(128, 128,
        [
            new RoundRectShape(10, 106, 108, 16, 6) { paint = Rgb(0x5E7A3A) },
            new RoundRectShape(28, 12, 72, 100, 34) { paint = new SpritePaint(Rgb(0xC3C8D0), Rgb(0x7D838E)), outline = 3, outlineColor = Rgb(0x3B3F46) },
            new SegmentShape(64, 32, 64, 84, 10) { paint = Rgb(0x4A4F57) },
            new SegmentShape(46, 48, 82, 48, 10) { paint = Rgb(0x4A4F57) },
        ]));
        Add(Pointer, new SpriteRecipe(96, 112,
        [
            new PolygonShape([8, 10, 88, 10, 48, 104]) { paint = new SpritePaint(Rgb(0xFF5A4E), Rgb(0xB51F16)), outline = 4, outlineColor = Rgb(0x4A0A06) },
            new CircleShape(48, 34, 12) { paint = Color.white },
        ]));
        // Makes wheel_4_0, wheel_4_1, wheel_8_0 and wheel_8_1. A wheel with another slot count
        // needs its number added here, or its name has no picture.
        foreach (var slots in new[] { 4, 8 })
            for (var parity = 0; parity < 2; parity++)
                Add(Wheel(slots, parity), WheelRecipe(slots, parity));
    }

    // Segment i is centred where the wheel's slot i rests: a quarter turn up from the right, then a slot further each.
    static SpriteRecipe WheelRecipe(int slots, int freeParity)
    {
        const float size = 512f, centre = size / 2f, rim = 246f;
        // This dark disc goes in first and reaches 6 pixels past the slices (252 against 246),
        // which leaves a thin edge round them.
        var shapes = new List<SpriteShape> { new CircleShape(centre, centre, 252f) { paint = Rgb(0x2B2F3A) } };
        var step = 360f / slots;
        for (var i = 0; i < slots; i++)
        {
            // Slot 0 is centred at 90 degrees, the top, which matches PrizeWheel's default
            // pointerAngle. With 8 slots, slot 1 is centred at 135 degrees, to the upper left.
            var mid = 90f + i * step;
            var points = new List<float> { centre, centre };
            // A slice is the centre plus 13 points along its arc, so 12 short chords stand in for
            // the curve. With 8 slots each chord covers 3.75 degrees, with 4 slots 7.5.
            for (var s = 0; s <= 12; s++)
            {
                // Runs from half a slot before the middle to half a slot after it: slot 0 of 8
                // goes from 67.5 to 112.5 degrees, and slot 1 starts where it ends.
                var deg = mid - step / 2f + step * s / 12f;
                var rad = deg * MathF.PI / 180f;
                points.Add(centre + rim * MathF.Cos(rad));
                // The sine is subtracted because y grows downwards in the picture; adding it would
                // mirror the slices and put them out of step with the prizes.
                points.Add(centre - rim * MathF.Sin(rad));
            }
            // Parity 0 makes slots 0, 2, 4 and so on free. The colours alternate all the way round
            // only for an even slot count.
            var colour = i % 2 == freeParity ? FreeSegment : VideoSegment;
            shapes.Add(new PolygonShape([.. points]) { paint = new SpritePaint(Lighter(colour), colour) });
        }
        // The ring and the hub come after the slices so that they cover the outer chord edges and
        // the points that meet in the centre.
        shapes.Add(new RingShape(centre, centre, 246f, 12f) { paint = Rgb(0xF2E3B3), outline = 2, outlineColor = Rgb(0x3A2A08) });
        shapes.Add(new CircleShape(centre, centre, 40f) { paint = new SpritePaint(Rgb(0xFFE9A8), Rgb(0xC99A2E)), outline = 3, outlineColor = Rgb(0x3A2A08) });
        return new SpriteRecipe((int)size, (int)size, shapes);
    }

    /// <summary>
    /// Returns a star as a flat x, y list, with corners alternating between the outer and inner
    /// radius. Eight points give 16 corners and so 32 numbers.
    /// </summary>
    static float[] Burst(float cx, float cy, float outer, float inner, int points)
    {
        var coords = new List<float>(points * 4);
        for (var corner = 0; corner < points * 2; corner++)
        {
            var r = corner % 2 == 0 ? outer : inner;
            // The quarter turn taken off puts corner 0 straight up in y-down pixels: Burst(64, 64,
            // 60, 30, 8) starts at (64, 4).
            var a = corner * MathF.PI / points - MathF.PI / 2f;
            coords.Add(cx + r * MathF.Cos(a));
            coords.Add(cy + r * MathF.Sin(a));
        }
        return [.. coords];
    }

    /// <summary>
    /// The first recipe under a name stays; a second call with a different recipe for that name
    /// changes nothing.
    /// </summary>
    static void Add(string name, SpriteRecipe recipe)
    {
        if (!SpriteLibrary.Contains(name)) SpriteLibrary.Register(name, recipe);
    }

    /// <summary>
    /// Capped at 1 for each channel: the red of VideoSegment, 217/255 or about 0.851, would
    /// otherwise come to just over 1.
    /// </summary>
    static Color Lighter(Color c) => new(MathF.Min(1f, c.r + 0.15f), MathF.Min(1f, c.g + 0.15f), MathF.Min(1f, c.b + 0.15f));

    /// <summary>
    /// Takes 0xRRGGBB and scales each byte to 0..1, so 0xD9A21B gives 217, 162 and 27 over 255.
    /// Bits above the lowest 24 are masked away.
    /// </summary>
    static Color Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);
}
