using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Skirmish.Platform.Animation;

namespace Skirmish.Platform.Ragdoll;

// The dead puppet: simulated part bodies held together at the rig's pivots by a ball or hinge
// joint with swing and twist limits, muscles that pull each part toward the pose it died in
// (by the muscle weight), and the drawn pose mapped from the bodies.
public sealed partial class PuppetMaster
{
    /// <summary>Muscle pull per radian from the death pose (per second squared) and its damping (per second), at full muscle weight.</summary>
    const float MuscleSpring = 60f;
    const float MuscleDamping = 8f;
    /// <summary>A body slower than this everywhere, for <see cref="SettleSeconds"/>, has come to rest; its muscles let go so it can sleep.</summary>
    const float SettleSpeed = 0.15f;
    const float SettleSpin = 0.6f;
    const float SettleSeconds = 0.5f;
    /// <summary>Knees and elbows may over-straighten this far.</summary>
    const float HingeBackDegrees = 5f;

    bool settled;
    float settleTime;

    /// <summary>True once a dead body has stopped moving (until it is hit again).</summary>
    public bool isResting => stateValue == PuppetState.Dead && settled;

    void GoLimp()
    {
        if (muscleList.Count == 0) return;
        PhysicsWorld.For(gameObject.engine).Flush();
        foreach (var m in muscleList)
            m.deathRelative = m.parentIndex < 0
                ? m.transform.rotation
                : Quaternion.Normalize(Quaternion.Inverse(muscleList[m.parentIndex].transform.rotation) * m.transform.rotation);
        foreach (var m in muscleList)
        {
            m.rigidbody.isKinematic = false;
            // Killed on the run, the body keeps going.
            m.rigidbody.velocity = m.tracked ? m.velocity : Vector3.Zero;
            m.rigidbody.angularVelocity = Vector3.Zero;
        }
        BuildJoints();
    }

    protected internal override void FixedUpdate()
    {
        if (stateValue != PuppetState.Dead || muscleList.Count == 0) return;
        // Bodies taken out of the world (the puppet was put away) come back as new ones without joints.
        PhysicsWorld.For(gameObject.engine).Flush();
        if (JointsStale()) BuildJoints();
        if (settled) return;
        var dt = gameObject.engine.Clock.FixedDeltaTime;
        var moving = false;
        foreach (var m in muscleList)
        {
            var b = m.rigidbody.body?.Body;
            if (b is null || !b.IsActive) continue;
            if (b.Velocity.ToV().Length() > SettleSpeed || b.AngularVelocity.ToV().Length() > SettleSpin) moving = true;
        }
        settleTime = moving ? 0f : settleTime + dt;
        if (settleTime >= SettleSeconds)
        {
            settled = true;
            return;
        }
        if (muscle > 0f) DriveMuscles(dt);
    }

    void DriveMuscles(float dt)
    {
        foreach (var m in muscleList)
        {
            if (m.parentIndex < 0) continue;
            var parent = muscleList[m.parentIndex];
            var cb = m.rigidbody.body?.Body;
            var pb = parent.rigidbody.body?.Body;
            if (cb is null || pb is null || (!cb.IsActive && !pb.IsActive) || m.rigidbody.isKinematic || parent.rigidbody.isKinematic) continue;
            var qp = pb.Orientation.ToQ();
            var error = qp * m.deathRelative * Quaternion.Inverse(cb.Orientation.ToQ());
            if (error.W < 0f) error = Quaternion.Negate(error);
            var sinHalf = new Vector3(error.X, error.Y, error.Z).Length();
            var pull = sinHalf > 1e-6f ? new Vector3(error.X, error.Y, error.Z) / sinHalf * (2f * MathF.Atan2(sinHalf, error.W)) : Vector3.Zero;
            var relative = cb.AngularVelocity.ToV() - pb.AngularVelocity.ToV();
            var change = (pull * MuscleSpring - relative * MuscleDamping) * (muscle * dt);
            var total = m.def.Mass + parent.def.Mass;
            cb.AngularVelocity = (cb.AngularVelocity.ToV() + change * (parent.def.Mass / total)).ToJ();
            pb.AngularVelocity = (pb.AngularVelocity.ToV() - change * (m.def.Mass / total)).ToJ();
        }
    }

    /// <summary>Puts the rig parts where their bodies are (by the mapping weight), parents first.</summary>
    void MapPose()
    {
        if (mapping <= 0f) return;
        foreach (var m in muscleList)
        {
            var t = m.target;
            if (!t.IsAlive || !m.transform.IsAlive) continue;
            var rotation = m.transform.rotation;
            var pivot = m.transform.position - Vector3.Transform(m.centerOffset * t.lossyScale, rotation);
            if (mapping >= 0.999f) t.SetPositionAndRotation(pivot, rotation);
            else t.SetPositionAndRotation(Vector3.Lerp(t.position, pivot, mapping), Quaternion.Slerp(t.rotation, rotation, mapping));
        }
    }

    bool JointsStale()
    {
        foreach (var m in muscleList)
        {
            if (m.parentIndex < 0) continue;
            var body = m.rigidbody.body?.Body;
            if (body is null) continue; // not simulated now (disabled); checked again when it is
            if (m.jointBody != body || muscleList[m.parentIndex].rigidbody.body is null) return true;
            foreach (var j in m.joints)
                if (!j.IsValid) return true;
        }
        return false;
    }

    void BuildJoints()
    {
        RemoveJoints();
        if (rig is null) return;
        var world = PhysicsWorld.For(gameObject.engine).Jitter;
        foreach (var m in muscleList)
        {
            if (m.parentIndex < 0) continue;
            var parent = muscleList[m.parentIndex];
            var pb = parent.rigidbody.body?.Body;
            var cb = m.rigidbody.body?.Body;
            if (pb is null || cb is null) continue;
            var parentRotation = parent.transform.rotation;
            var rotation = m.transform.rotation;
            var scale = m.target.lossyScale;
            var pivot = m.transform.position - Vector3.Transform(m.centerOffset * scale, rotation);
            // Where the parent holds the joint: a body that came apart is pulled together again.
            var held = parent.transform.position + Vector3.Transform(rig.RestPosition(m.part) * scale - parent.centerOffset * scale, parentRotation);

            var socket = world.CreateConstraint<BallSocket>(pb, cb);
            socket.Initialize(pivot.ToJ());
            socket.Anchor1 = held.ToJ();
            m.joints.Add(socket);

            var bone = Vector3.Normalize(m.def.BoneAxis);
            var restAxis = Vector3.Transform(bone, parentRotation * rig.RestRotation(m.part));
            var axis = Vector3.Transform(bone, rotation);
            if (m.def.HingeAxis is { } hingeLocal)
            {
                var hinge = Vector3.Normalize(Vector3.Transform(hingeLocal, rotation));
                var bend = MathF.Atan2(Vector3.Dot(Vector3.Cross(restAxis, axis), hinge), Vector3.Dot(restAxis, axis)) * MathX.Rad2Deg;
                var low = MathF.Min(-HingeBackDegrees, bend - 2f);
                var high = MathF.Max(m.def.SwingLimit, bend + 2f);
                var h = world.CreateConstraint<HingeAngle>(pb, cb);
                h.Initialize(hinge.ToJ(), AngularLimit.FromDegree(low - bend, high - bend));
                m.joints.Add(h);
            }
            else
            {
                var now = MathX.Angle(restAxis, axis);
                var limit = Math.Clamp(MathF.Max(m.def.SwingLimit, now + 5f), 5f, 175f);
                var cone = world.CreateConstraint<ConeLimit>(pb, cb);
                cone.Initialize(restAxis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(0f, limit));
                m.joints.Add(cone);
                var twist = world.CreateConstraint<TwistAngle>(pb, cb);
                twist.Initialize(restAxis.ToJ(), axis.ToJ(), AngularLimit.FromDegree(-m.def.TwistLimit, m.def.TwistLimit));
                m.joints.Add(twist);
            }
            m.jointBody = cb;
        }
    }

    void RemoveJoints()
    {
        var physics = gameObject.engine.TryGetService<PhysicsWorld>();
        foreach (var m in muscleList)
        {
            foreach (var j in m.joints)
            {
                if (physics is null || !j.IsValid) continue;
                try { physics.Jitter.Remove(j); }
                catch (ObjectDisposedException) { }
                catch (InvalidOperationException) { }
            }
            m.joints.Clear();
            m.jointBody = null;
        }
    }
}
