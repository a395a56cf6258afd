using System.Numerics;

namespace Skirmish.Platform.Animation;

/// <summary>
/// Offsets from the rest pose for every rig part: a local rotation applied after the rest
/// rotation and a local translation added to the rest position.
/// </summary>
public sealed class Pose
{
    public readonly Quaternion[] rotation = new Quaternion[RigParts.Count];
    public readonly Vector3[] position = new Vector3[RigParts.Count];

    public Pose() => Clear();

    public void Clear()
    {
        Array.Fill(rotation, Quaternion.Identity);
        Array.Clear(position);
    }

    /// <summary>Sets a part's rotation offset in Euler degrees (Z, then X, then Y).</summary>
    public void Rotate(RigPart part, float x, float y = 0f, float z = 0f) => rotation[(int)part] = MathX.Euler(x, y, z);

    /// <summary>Turns a part further, after what it already has.</summary>
    public void AddRotation(RigPart part, float x, float y = 0f, float z = 0f) =>
        rotation[(int)part] = Quaternion.Normalize(rotation[(int)part] * MathX.Euler(x, y, z));

    public void Move(RigPart part, Vector3 offset) => position[(int)part] += offset;

    public void CopyFrom(Pose other)
    {
        Array.Copy(other.rotation, rotation, rotation.Length);
        Array.Copy(other.position, position, position.Length);
    }

    /// <summary>Moves this pose toward <paramref name="other"/> by <paramref name="t"/> on every part.</summary>
    public void BlendToward(Pose other, float t) => BlendToward(other, t, null);

    /// <summary>As <see cref="BlendToward(Pose, float)"/>, only on the parts in the mask (every part when null).</summary>
    public void BlendToward(Pose other, float t, IReadOnlySet<string>? mask)
    {
        t = MathX.Clamp01(t);
        if (t <= 0f) return;
        for (var i = 0; i < rotation.Length; i++)
        {
            if (mask is not null && !mask.Contains(RigParts.Name((RigPart)i))) continue;
            rotation[i] = Quaternion.Slerp(rotation[i], other.rotation[i], t);
            position[i] = Vector3.Lerp(position[i], other.position[i], t);
        }
    }
}

/// <summary>What a procedural motion needs besides its phase.</summary>
public readonly record struct PoseInputs(
    float Speed = 0f,
    float Crouch = 0f,
    float Weapon = 1f,
    float FireStyle = 1f,
    float AimPitch = 0f);
