using System.Numerics;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Results;

/// <summary>The pictures only the result screens use: the unearned star, the title ribbon and the video mark.</summary>
public static class ResultSprites
{
    public const string PassStar = "star";
    public const string NotPassStar = "star_empty";
    public const string Ribbon = "result_ribbon";
    public const string Video = "video_play";

    /// <summary>Adds the pictures to the (process-wide) sprite library; a second call replaces them with the same.</summary>
    public static void Register()
    {
        SpriteLibrary.Register(NotPassStar, new SpriteRecipe(128, 128,
            [new PolygonShape(StarOutline(64, 68, 60, 26)) { paint = new SpritePaint(Rgb(0x4A5366), Rgb(0x262C38)), outline = 4, outlineColor = Rgb(0x161A22) }]));

        // A banner with folded tails; white, so each band of levels tints it its own colour.
        SpriteLibrary.Register(Ribbon, new SpriteRecipe(256, 96,
        [
            new PolygonShape([0, 30, 44, 30, 44, 92, 0, 92, 16, 61]) { paint = new SpritePaint(new Color(0.78f, 0.78f, 0.78f), new Color(0.6f, 0.6f, 0.6f)) },
            new PolygonShape([256, 30, 212, 30, 212, 92, 256, 92, 240, 61]) { paint = new SpritePaint(new Color(0.78f, 0.78f, 0.78f), new Color(0.6f, 0.6f, 0.6f)) },
            new RoundRectShape(28, 8, 200, 74, 10) { paint = new SpritePaint(Color.white, new Color(0.86f, 0.86f, 0.86f)), outline = 3, outlineColor = new Color(0, 0, 0, 0.35f) },
        ]) { border = new Vector4(60, 20, 60, 20) });

        SpriteLibrary.Register(Video, new SpriteRecipe(128, 96,
        [
            new RoundRectShape(4, 8, 120, 80, 18) { paint = new SpritePaint(Rgb(0xFF6B6B), Rgb(0xC92A2A)), outline = 3, outlineColor = Rgb(0x7A1010) },
            new PolygonShape([50, 28, 86, 48, 50, 68]) { paint = Color.white },
        ]));
    }

    // A five-pointed star, point up, in the picture's y-down pixels.
    static float[] StarOutline(float cx, float cy, float outer, float inner)
    {
        var points = new List<float>(20);
        for (var corner = 0; corner < 10; corner++)
        {
            var radius = corner % 2 == 0 ? outer : inner;
            var angle = corner * MathF.PI / 5f - MathF.PI / 2f;
            points.Add(cx + radius * MathF.Cos(angle));
            points.Add(cy + radius * MathF.Sin(angle));
        }
        return [.. points];
    }

    static Color Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);
}
