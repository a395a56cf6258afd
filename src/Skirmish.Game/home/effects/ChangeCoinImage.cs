using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home.Effects;

/// <summary>Swaps its image to the doubled-coins picture when told (an animation event).</summary>
public sealed class ChangeCoinImage : Component
{
    public string doubleCoinSpriite = "coin";

    public void OnChangeImage()
    {
        if (GetComponent<Image>() is { } image) image.spriteName = doubleCoinSpriite;
    }
}
