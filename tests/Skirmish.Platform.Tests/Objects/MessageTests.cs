/*
 * Checks that SendMessage finds methods by name on every component of an object, private ones
 * included, and converts the argument to each receiver's parameter type.
 */
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Objects;

public class MessageTests
{
    sealed class Health : Component
    {
        public float hp = 100f;
        void Damage(float amount) => hp -= amount;
    }

    sealed class Counter : Component
    {
        public int hits;
        public int heads;
        void Damage(int amount) => hits += amount;
        void HeadShot() => heads++;
    }

    /// <summary>
    /// The amounts arrive boxed as int, float and double. For 12.7 the float receiver subtracts it
    /// exactly, leaving 87.3, while the int receiver gets 13, rounded rather than cut to 12.
    /// </summary>
    [Theory]
    [InlineData(20, 80f, 20)]
    [InlineData(12.7f, 87.3f, 13)]
    [InlineData(5.0, 95f, 5)]
    public void A_number_reaches_every_receiver_converted_to_its_parameter_type(object amount, float hpAfter, int hitsAfter)
    {
        using var world = new TestWorld();
        var go = new GameObject("Soldier");
        var health = go.AddComponent<Health>();
        var counter = go.AddComponent<Counter>();

        go.SendMessage("Damage", amount);

        Assert.Equal(hpAfter, health.hp, 3);
        Assert.Equal(hitsAfter, counter.hits);
    }

    [Fact]
    public void A_disabled_receiver_still_gets_the_message_and_no_receiver_is_silent()
    {
        using var world = new TestWorld();
        var go = new GameObject("Soldier");
        var counter = go.AddComponent<Counter>();
        counter.enabled = false;

        go.SendMessage("HeadShot");
        // HeadShot takes no parameter; the surplus argument is dropped and the call still counts.
        go.SendMessage("HeadShot", 3);
        go.SendMessage("NobodyListens", 1);

        Assert.Equal(2, counter.heads);
        Assert.Empty(world.Log.Errors);
    }
}
