/*
 * Describes how a character is dressed as plain immutable data: one colour per kind of body piece,
 * plus a headgear style and a torn-clothes flag. Rig parts name a colour slot rather than a
 * colour, and Get turns that slot into this look's value, so one rig definition serves differently
 * dressed characters. Each preset sets only what differs from the property defaults.
 */
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.Animation;

/// <summary>
/// None stays first: as the zero value it is what a look gets when it sets no headgear.
/// </summary>
public enum Headgear { None, Helmet, Cap, Balaclava }

/// <summary>The colours and dress of a built character; the presets are the game's sides.</summary>
public sealed record CharacterLook
{
    public Color body { get; init; } = new(0.5f, 0.5f, 0.5f);
    public Color skin { get; init; } = new(0.87f, 0.70f, 0.56f);
    public Color legs { get; init; } = new(0.25f, 0.25f, 0.28f);
    public Color boots { get; init; } = new(0.12f, 0.11f, 0.10f);
    /// <summary>A vest over the chest; none when null.</summary>
    public Color? vest { get; init; }
    public Headgear headgear { get; init; }
    public Color headgearColor { get; init; } = new(0.15f, 0.15f, 0.15f);
    public Color eyes { get; init; } = new(0.08f, 0.08f, 0.08f);
    /// <summary>Rips in the shirt and trousers that show the skin (zombies).</summary>
    public bool tornClothes { get; init; }

    /// <summary>
    /// Vest falls back to the body colour when vest is null: Zombie sets none, so its Vest slot
    /// gives (0.40, 0.36, 0.30). Headgear returns its colour even when headgear is None, so the
    /// colour alone doesn't show that something is worn.
    /// </summary>
    public Color Get(LookSlot slot) => slot switch
    {
        LookSlot.Body => body,
        LookSlot.Skin => skin,
        LookSlot.Legs => legs,
        LookSlot.Boots => boots,
        LookSlot.Vest => vest ?? body,
        LookSlot.Headgear => headgearColor,
        LookSlot.Eyes => eyes,
        _ => body,
    };

    /// <summary>
    /// Built once and shared by every reader; derive a variant with a `with` expression. Skin,
    /// boots and eyes keep the defaults.
    /// </summary>
    public static CharacterLook Police { get; } = new()
    {
        body = new(0.16f, 0.29f, 0.58f),
        legs = new(0.10f, 0.14f, 0.28f),
        vest = new(0.12f, 0.16f, 0.24f),
        headgear = Headgear.Helmet,
        headgearColor = new(0.09f, 0.12f, 0.22f),
    };

    public static CharacterLook Terrorist { get; } = new()
    {
        body = new(0.71f, 0.60f, 0.42f),
        skin = new(0.76f, 0.57f, 0.42f),
        legs = new(0.42f, 0.38f, 0.26f),
        boots = new(0.30f, 0.21f, 0.13f),
        vest = new(0.35f, 0.36f, 0.22f),
        headgear = Headgear.Balaclava,
        headgearColor = new(0.10f, 0.10f, 0.10f),
    };

    public static CharacterLook Zombie { get; } = new()
    {
        body = new(0.40f, 0.36f, 0.30f),
        skin = new(0.55f, 0.70f, 0.42f),
        legs = new(0.26f, 0.27f, 0.33f),
        boots = new(0.20f, 0.17f, 0.14f),
        eyes = new(0.85f, 0.10f, 0.08f),
        tornClothes = true,
    };

    /// <summary>The Home scene's backdrop character.</summary>
    public static CharacterLook Civilian { get; } = new()
    {
        body = new(0.80f, 0.22f, 0.20f),
        legs = new(0.20f, 0.30f, 0.52f),
        boots = new(0.92f, 0.92f, 0.90f),
        headgear = Headgear.Cap,
        headgearColor = new(0.95f, 0.95f, 0.95f),
    };
}
