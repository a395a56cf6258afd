using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// A weapon's muzzle flash: <see cref="Show"/> lights it at 0.8 alpha, turned about the barrel
/// by a random whole degree, and it fades by <see cref="fadeSpeed"/> a frame (at 60 frames a
/// second) until it goes out. Its shapes are the renderers among its children, tinted with the
/// colours they were built in; an optional light glows with it.
/// </summary>
public sealed class QN_MuzzleFlash : Component, IMuzzleFlash
{
    public const float ShowAlpha = 0.8f;
    public const float OutAlpha = 0.01f;

    public float fadeSpeed = 0.075f;
    public Light? myLight;

    PrimitiveRenderer[] renderers = [];
    Color[] tints = [];
    float lightIntensity = 2f;

    /// <summary>The flash's alpha now; 0 when out.</summary>
    public float alpha { get; private set; }
    public bool isShowing => renderers.Length > 0 && renderers[0].enabled;

    protected override void Awake()
    {
        renderers = GetComponentsInChildren<PrimitiveRenderer>(includeInactive: true);
        tints = [.. renderers.Select(r => r.color)];
        alpha = 0f;
        if (myLight is not null)
        {
            lightIntensity = myLight.intensity;
            myLight.intensity = 0f;
        }
        SetShown(false);
        WriteTint();
    }

    public void Show()
    {
        alpha = ShowAlpha;
        transform.localRotation = MathX.Euler(0f, 0f, Rng.Range(0, 360));
        SetShown(true);
        if (myLight is not null) myLight.intensity = lightIntensity;
        WriteTint();
    }

    void IMuzzleFlash.Shoot() => Show();

    protected override void Update()
    {
        if (alpha > 0f)
        {
            alpha = MathF.Max(0f, alpha - fadeSpeed * Time.deltaTime * 60f);
            if (myLight is not null) myLight.intensity = lightIntensity * alpha * 2f;
        }
        if (alpha < OutAlpha && isShowing)
        {
            SetShown(false);
            if (myLight is not null) myLight.enabled = false;
        }
        WriteTint();
    }

    void SetShown(bool shown)
    {
        foreach (var r in renderers)
            if (r.IsAlive) r.enabled = shown;
        if (myLight is not null && shown) myLight.enabled = true;
    }

    void WriteTint()
    {
        for (var i = 0; i < renderers.Length; i++)
            if (renderers[i].IsAlive) renderers[i].color = tints[i] with { a = alpha };
    }
}
