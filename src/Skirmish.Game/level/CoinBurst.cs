using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Level;

/// <summary>
/// Gold coins that spring up and out from a kill, spin and fall; a fresh burst every time the
/// pooled effect is switched on.
/// </summary>
public sealed class CoinBurst : Component
{
    public const float Gravity = 9f;

    public float speed = 3.2f;
    public float lift = 3.5f;
    readonly List<(Transform coin, Vector3 velocity, float spin)> coins = [];

    protected override void OnEnable()
    {
        coins.Clear();
        foreach (var coin in transform.children)
        {
            var flat = Rng.insideUnitCircle * speed;
            coin.localPosition = Vector3.Zero;
            coins.Add((coin, new Vector3(flat.X, lift + Rng.Range(0f, 1.5f), flat.Y), Rng.Range(360f, 900f)));
        }
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        for (var i = 0; i < coins.Count; i++)
        {
            var (coin, velocity, spin) = coins[i];
            velocity.Y -= Gravity * dt;
            coin.localPosition += velocity * dt;
            coin.Rotate(new Vector3(0f, 0f, spin * dt));
            coins[i] = (coin, velocity, spin);
        }
    }
}
