using System.Numerics;

namespace Skirmish.Platform.Ragdoll;

// The live puppet: the part bodies follow the animated pose, and hits knock parts off it for a
// moment. A flinch is a spring on a turn about the part's pivot, drawn on the rig itself.
public sealed partial class PuppetMaster
{
    /// <summary>A rifle bullet's push in newton-seconds: hits are weighed against it.</summary>
    const float ReferenceImpulse = 10f;
    /// <summary>Radians per second of flinch for each newton-second per kilogram of a hit.</summary>
    const float FlinchPerImpulse = 14f;
    const float MaxFlinchSpeed = 14f;
    const float MaxFlinchRadians = 40f * MathX.Deg2Rad;
    /// <summary>How fast a flinch springs back (radians per second) with full pin and muscle weights.</summary>
    const float FlinchFrequency = 12f;
    /// <summary>The share of a hit that reaches each part further up the body.</summary>
    const float ParentShare = 0.35f;
    /// <summary>Faster than this a part was moved, not animated: it keeps no speed to carry into death.</summary>
    const float MaxTrackedSpeed = 20f;

    void Flinch(PuppetMuscle hit, Vector3 impulse, Vector3 point, float unpin)
    {
        var strength = impulse.Length();
        if (strength < 1e-6f) return;
        var axis = Vector3.Cross(point - hit.target.position, impulse);
        if (axis.LengthSquared() < 1e-10f) axis = Vector3.Cross(hit.target.TransformDirection(hit.def.BoneAxis), impulse);
        if (axis.LengthSquared() < 1e-10f) return;
        axis = Vector3.Normalize(axis);
        var looseness = (1.5f - 0.5f * pin) * (1f + 0.15f * MathF.Max(0f, unpin));
        var share = 1f;
        for (var i = hit.index; i >= 0 && share > 0.05f; i = muscleList[i].parentIndex, share *= ParentShare)
        {
            var m = muscleList[i];
            var kick = MathF.Min(MaxFlinchSpeed, strength * share / m.def.Mass * FlinchPerImpulse * looseness);
            m.flinchVelocity += axis * kick;
        }
    }

    void StepFlinches(float dt)
    {
        var frequency = FlinchFrequency * (0.4f + 0.3f * pin + 0.3f * muscle);
        var steps = dt > 0f ? (int)MathF.Ceiling(dt / 0.02f) : 0;
        var h = steps > 0 ? dt / steps : 0f;
        foreach (var m in muscleList)
        {
            if (m.flinch == Vector3.Zero && m.flinchVelocity == Vector3.Zero && !m.flinchShown) continue;
            for (var s = 0; s < steps; s++)
            {
                // Critically damped: back to the pose without overshooting it.
                m.flinchVelocity += (-2f * frequency * m.flinchVelocity - frequency * frequency * m.flinch) * h;
                m.flinch += m.flinchVelocity * h;
            }
            var angle = m.flinch.Length();
            if (angle > MaxFlinchRadians) m.flinch *= MaxFlinchRadians / angle;
            if (angle < 1e-4f && m.flinchVelocity.Length() < 1e-3f) m.flinch = m.flinchVelocity = Vector3.Zero;
            ShowFlinch(m);
        }
    }

    static void ShowFlinch(PuppetMuscle m)
    {
        var t = m.target;
        if (!t.IsAlive) return;
        // A part that still holds what we wrote last frame was not posed again: start from its pose before the flinch.
        var now = t.localRotation;
        var unposed = m.flinchShown && now == m.flinchWritten;
        var pose = unposed ? m.flinchBase : now;
        var angle = m.flinch.Length();
        if (angle <= 0f)
        {
            if (unposed) t.localRotation = pose;
            m.flinchShown = false;
            return;
        }
        var parent = t.parent?.rotation ?? Quaternion.Identity;
        var turn = Quaternion.CreateFromAxisAngle(m.flinch / angle, angle);
        t.localRotation = Quaternion.Normalize(Quaternion.Inverse(parent) * turn * parent * pose);
        m.flinchBase = pose;
        m.flinchWritten = t.localRotation;
        m.flinchShown = true;
    }

    /// <summary>Puts each live body on its rig part and notes how fast it moves.</summary>
    void FollowPose(float dt)
    {
        foreach (var m in muscleList)
        {
            var t = m.target;
            if (!t.IsAlive || !m.transform.IsAlive) continue;
            var position = t.TransformPoint(m.centerOffset);
            m.transform.SetPositionAndRotation(position, t.rotation);
            if (!m.tracked)
            {
                m.velocity = Vector3.Zero;
                m.lastPosition = position;
                m.tracked = true;
            }
            else if (dt > 0f)
            {
                var v = (position - m.lastPosition) / dt;
                m.velocity = v.Length() > MaxTrackedSpeed ? Vector3.Zero : v;
                m.lastPosition = position;
            }
        }
    }
}
