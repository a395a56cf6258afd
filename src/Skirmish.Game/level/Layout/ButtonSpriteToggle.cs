using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// Two faces for a button, swapped by a press bound in the scene: one swap for the picture of a
/// touch button (the image on its object), one for a plain image. Sprites are named.
/// </summary>
public sealed class ButtonSpriteToggle : Component
{
    public TouchButton? touchButtonSpriteAnimator;
    public Image? image;
    public string? defaultSprite;
    public string? toggleSprite;

    /// <summary>Swaps the touch button's resting picture; nothing without a touch button or its image.</summary>
    public void ToggleTouchButtonSprite()
    {
        if (touchButtonSpriteAnimator?.GetComponent<Image>() is { } face) Swap(face);
    }

    /// <summary>Swaps the image's picture; nothing without an image.</summary>
    public void ToggleImageSprite()
    {
        if (image is not null) Swap(image);
    }

    void Swap(Image target) => target.spriteName = target.spriteName == defaultSprite ? toggleSprite : defaultSprite;
}
