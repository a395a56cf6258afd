/*
 * Checks how the player's damage handler accepts, refuses and reports damage. Hits arrive as a
 * bare amount, as a DamageInfo record, or as a "Damage" message sent to the player's trigger
 * child. The first test puts the handler into a refusing state and expects health and events to
 * stay as they were; the second follows health and a journal of events through hits, death and
 * revival.
 */
using Skirmish.Platform.FirstPerson;

namespace Skirmish.Platform.Tests.FirstPerson;

public class DamageHandlerTests
{
    public enum Refusal { ComponentDisabled, ObjectInactive, Blocked, AlreadyDead }

    [Theory]
    [InlineData(Refusal.ComponentDisabled, false)]
    [InlineData(Refusal.ComponentDisabled, true)]
    [InlineData(Refusal.ObjectInactive, false)]
    [InlineData(Refusal.ObjectInactive, true)]
    [InlineData(Refusal.Blocked, false)]
    [InlineData(Refusal.Blocked, true)]
    [InlineData(Refusal.AlreadyDead, true)]
    public void Both_entry_points_do_nothing_while_the_handler_cannot_take_damage(Refusal refusal, bool asRecord)
    {
        using var kit = new KitFixture();
        var handler = kit.Damage;
        var events = 0;
        handler.Damaged += (_, _) => events++;
        handler.Died += () => events++;
        switch (refusal)
        {
            case Refusal.ComponentDisabled: handler.enabled = false; break;
            case Refusal.ObjectInactive: handler.gameObject.SetActive(false); break;
            case Refusal.Blocked: handler.damageBlocked = () => true; break;
            case Refusal.AlreadyDead:
                handler.Die();
                // Die has just raised Died itself, so the count restarts and covers the hits
                // below.
                events = 0;
                break;
        }
        // Read after the refusal is set up, because dying has already changed the health.
        var before = handler.CurrentHealth;

        if (asRecord) handler.TakeDamage(new DamageInfo(40f));
        else handler.Damage(40f);
        kit.Hub.transform.Find(FirstPersonPlayer.TriggerName)!.SendMessage("Damage", 40);

        Assert.Equal(before, handler.CurrentHealth);
        Assert.Equal(0, events);
    }

    [Fact]
    public void Hits_take_health_and_the_death_event_is_raised_once_per_death()
    {
        using var kit = new KitFixture();
        var handler = kit.Damage;
        handler.adjustRecord = info => info.WithAmount(info.amount - 5f);
        var journal = new List<string>();
        handler.Damaged += (amount, info) => journal.Add($"damaged {amount}{(info is null ? "" : " record")}");
        handler.Died += () => journal.Add($"died, input {(kit.Hub.allowGameplayInput ? "on" : "off")}");

        handler.Damage(30f);
        handler.TakeDamage(new DamageInfo(30f, kit.Hub.transform));
        kit.Hub.transform.Find(FirstPersonPlayer.TriggerName)!.SendMessage("Damage", 20);
        // 100 - 30 - (30 - 5) - 20 = 25: adjustRecord takes its 5 off the record and leaves the
        // two bare amounts alone.
        Assert.Equal(25f, handler.CurrentHealth);
        Assert.True(handler.flash > 0f);

        // The first 80 exceeds the 25 left and kills, with Died raised ahead of Damaged; the
        // second hit and Die then add nothing to the journal.
        handler.Damage(80f);
        handler.Damage(80f);
        handler.Die();
        Assert.Equal(["damaged 30", "damaged 25 record", "damaged 20", "died, input off", "damaged 80"], journal);
        Assert.True(kit.Hub.Dead.active);
        Assert.False(kit.Inventory.enabled);
        Assert.Equal(0f, handler.CurrentHealth);

        handler.Revive();
        Assert.Equal(100f, handler.CurrentHealth);
        Assert.False(kit.Hub.Dead.active);
        // More than the restored 100, so this kills again and adds a second death entry.
        handler.Damage(150f);
        Assert.Equal(2, journal.Count(j => j.StartsWith("died", StringComparison.Ordinal)));
    }
}
