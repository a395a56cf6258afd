using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Home.Effects;

/// <summary>Plays the "Button" clip of its object's animation when told (an animation event).</summary>
public sealed class PlayGetCoinAni : Component
{
    public const string ClipName = "Button";

    public void OnPlayGetCoinAni() => GetComponent<SimpleAnimation>()?.Play(ClipName);
}
