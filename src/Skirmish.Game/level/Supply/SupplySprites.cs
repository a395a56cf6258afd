/*
 * Registers the drawing recipe for the medical-kit icon, which MedicalKitHud.BuildIcon requests
 * before naming the sprite on its Image.
 */
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Supply;

/// <summary>The medical kit's picture: a white case with a red cross and a handle. Drawn in the picture's y-down pixels.</summary>
public static class SupplySprites
{
    public const string MedicalKit = "supply_medical_kit";

    public static void Register()
    {
        if (SpriteLibrary.Contains(MedicalKit)) return;
        // Order matters: the erase that opens the handle reaches y = 32 and the case starts at 30,
        // so erasing later would cut into the case.
        SpriteLibrary.Register(MedicalKit, new SpriteRecipe(128, 128,
        [
            new RoundRectShape(42, 10, 44, 28, 8) { paint = Rgb(0x8A929E), outline = 3, outlineColor = Rgb(0x3B4048) },
            new RoundRectShape(50, 18, 28, 14, 4) { erase = true },
            new RoundRectShape(8, 30, 112, 88, 16) { paint = new SpritePaint(Rgb(0xFFFFFF), Rgb(0xD5DAE1)), outline = 4, outlineColor = Rgb(0x3B4048) },
            new RoundRectShape(54, 44, 20, 60, 3) { paint = Rgb(0xE0313B) },
            new RoundRectShape(34, 64, 60, 20, 3) { paint = Rgb(0xE0313B) },
        ]));
    }

    /// <summary>
    /// Splits 0xRRGGBB into channels from 0 to 1: 0xE0313B gives 224/255, 49/255 and 59/255.
    /// </summary>
    static Color Rgb(int hex) => new(((hex >> 16) & 0xFF) / 255f, ((hex >> 8) & 0xFF) / 255f, (hex & 0xFF) / 255f);
}
