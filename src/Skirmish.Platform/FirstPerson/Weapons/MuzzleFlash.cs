using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>A flash the weapon shooter shows at its muzzle on each shot (the kit's own, or a game's).</summary>
public interface IMuzzleFlash
{
    void Shoot();
}

/// <summary>
/// The flash at a muzzle: <see cref="Shoot"/> shows it at full strength, turned to a random angle
/// about the barrel, and it fades out over a few frames. Its shapes are the renderers among its
/// children. A soldier's weapon shows it through the "Shoot" message.
/// </summary>
public sealed class MuzzleFlash : Component, IMuzzleFlash
{
    PrimitiveRenderer[] shapes = [];
    Color[] colors = [];
    float strength;
    int shotFrame = -1;

    /// <summary>Strength lost per second (1 is full).</summary>
    public float fadeSpeed { get; set; } = 14f;
    public float strengthAtShot { get; set; } = 1f;

    /// <summary>How strong the flash shows now, 0 when out.</summary>
    public float currentStrength => strength;
    public bool isShowing => strength > 0.01f;

    protected internal override void Awake()
    {
        shapes = GetComponentsInChildren<PrimitiveRenderer>(includeInactive: true);
        colors = [.. shapes.Select(s => s.color)];
        Apply();
    }

    public void Shoot()
    {
        strength = strengthAtShot;
        shotFrame = Time.frameCount;
        transform.localRotation = MathX.Euler(0f, 0f, Rng.Range(0, 360));
        Apply();
    }

    protected internal override void OnDisable()
    {
        strength = 0f;
        Apply();
    }

    protected internal override void LateUpdate()
    {
        // The frame of the shot shows the flash whole, however long the frame took.
        if (strength <= 0f || Time.frameCount == shotFrame) return;
        strength = MathF.Max(0f, strength - fadeSpeed * Time.deltaTime);
        Apply();
    }

    void Apply()
    {
        for (var i = 0; i < shapes.Length; i++)
        {
            if (!shapes[i].IsAlive) continue;
            shapes[i].enabled = strength > 0.01f;
            shapes[i].color = colors[i] with { a = colors[i].a * MathF.Min(1f, strength * 1.2f) };
            shapes[i].transform.localScale = new System.Numerics.Vector3(0.6f + 0.4f * strength);
        }
    }
}
