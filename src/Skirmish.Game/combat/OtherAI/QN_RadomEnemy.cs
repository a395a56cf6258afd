using Skirmish.Platform;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>Shows one of three looks, each with the same chance, every time it is enabled.</summary>
public sealed class QN_RadomEnemy : Component
{
    public GameObject? guerilla;
    public GameObject? arctic;
    public GameObject? terror;

    protected override void OnEnable()
    {
        var pick = Rng.Range(0, 3);
        guerilla?.SetActive(pick == 0);
        arctic?.SetActive(pick == 1);
        terror?.SetActive(pick == 2);
    }
}
