using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>
/// A named picture with a pixel size. Its pixels come from a procedural <see cref="SpriteRecipe"/>
/// (drawn once into a texture by the desktop layer) or from an image file in content.
/// <see cref="border"/> (left, bottom, right, top, in pixels) is the part a sliced image keeps unstretched.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, Vector4 border = default, SpriteRecipe? recipe = null, string? filePath = null)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        this.border = border;
        this.recipe = recipe;
        this.filePath = filePath;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public Vector4 border { get; }
    public SpriteRecipe? recipe { get; }
    public string? filePath { get; }

    public Rect rect => new(0, 0, width, height);

    public override string ToString() => name;
}
