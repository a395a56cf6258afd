using System.Collections;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Home.Effects;

/// <summary>Drops copies of a coin under itself at random short intervals; started by whoever wants the shower.</summary>
public sealed class CoinMoveFX : Component
{
    public Template? CoinObj;
    public int CoinCount = 10;

    public IEnumerator MoveCoin()
    {
        for (var i = 0; i < CoinCount && CoinObj is not null; i++)
        {
            yield return new WaitForSeconds(Rng.Range(0.1f, 0.5f));
            Instantiate(CoinObj, transform);
        }
    }
}
