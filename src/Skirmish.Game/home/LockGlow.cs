using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>
/// The highlight of a mode that can still be bought: a soft glow around its button that pulses
/// while this component is enabled and is gone while it is disabled.
/// </summary>
public sealed class LockGlow : Component
{
    public Image? glow;
    public float pulsesPerSecond = 0.8f;
    float phase;

    protected override void OnEnable()
    {
        if (glow != null) glow.gameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        if (glow != null) glow.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (glow == null) return;
        phase = (phase + Time.unscaledDeltaTime * pulsesPerSecond) % 1f;
        var wave = 0.5f - 0.5f * MathF.Cos(phase * MathF.Tau);
        glow.color = glow.color with { a = 0.3f + 0.45f * wave };
    }
}
