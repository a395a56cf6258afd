/*
 * Buffers contact reports between two phases: delegates attached by Watch append to one queue when
 * the library raises BeginCollide or EndCollide, and Dispatch later drains it and calls the
 * handlers on the watched body's object. Each entry is written from one body's side, so when two
 * watched bodies touch, each can hear about the other. The dictionary keeps the delegates because
 * Unwatch must remove the same instances that Watch added.
 */
using Jitter2.Dynamics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>
/// Collects the simulation's contact begin and end reports for rigid bodies while it steps, and
/// hands them to <see cref="ICollisionHandler"/>s after the step, when game code may change the world.
/// </summary>
internal sealed class ContactEvents(Engine engine)
{
    readonly List<(PhysicsBody self, RigidBody other, bool begin)> queue = [];
    readonly Dictionary<PhysicsBody, (Action<Arbiter> begin, Action<Arbiter> end)> watched = [];

    public void Watch(PhysicsBody b)
    {
        // A second subscription would queue each contact twice.
        if (watched.ContainsKey(b)) return;
        Action<Arbiter> begin = a => queue.Add((b, Other(a, b.Body), true));
        Action<Arbiter> end = a => queue.Add((b, Other(a, b.Body), false));
        b.Body.BeginCollide += begin;
        b.Body.EndCollide += end;
        watched[b] = (begin, end);
    }

    public void Unwatch(PhysicsBody b)
    {
        if (!watched.Remove(b, out var h)) return;
        b.Body.BeginCollide -= h.begin;
        b.Body.EndCollide -= h.end;
    }

    static RigidBody Other(Arbiter a, RigidBody self) => a.Body1 == self ? a.Body2 : a.Body1;

    public void Dispatch()
    {
        if (queue.Count == 0) return;
        // Copying and clearing first lets handlers cause new reports without changing the list
        // being walked; those wait for the next Dispatch.
        var batch = queue.ToArray();
        queue.Clear();
        foreach (var (self, other, begin) in batch)
        {
            var owner = self.Owner;
            if (owner is null || !owner.IsAlive || !owner.gameObject.activeInHierarchy) continue;
            if (other.Tag is not PhysicsBody otherBody) continue;
            var otherCollider = otherBody.Colliders.Count > 0 ? otherBody.Colliders[0] : null;
            var otherObject = otherBody.Owner?.gameObject ?? otherCollider?.gameObject;
            if (otherObject is null || !otherObject.IsAlive) continue;
            // Read at dispatch; a body no longer valid gives zero.
            var rel = other.IsValid && self.Body.IsValid ? (other.Velocity - self.Body.Velocity).ToV() : System.Numerics.Vector3.Zero;
            var info = new Collision(otherCollider, otherBody.Owner, otherObject, rel);
            // The copy lets handlers add or remove components, and IsAlive is rechecked because an
            // earlier handler may have destroyed a later one.
            foreach (var comp in owner.gameObject.Components.ToArray())
            {
                if (comp is not ICollisionHandler h || !comp.IsAlive) continue;
                try
                {
                    if (begin) h.OnCollisionEnter(info);
                    else h.OnCollisionExit(info);
                }
                catch (Exception ex) { engine.ReportCallbackError(ex, $"{comp.GetType().Name}.{(begin ? "OnCollisionEnter" : "OnCollisionExit")} on '{comp.name}'"); }
            }
        }
    }
}
