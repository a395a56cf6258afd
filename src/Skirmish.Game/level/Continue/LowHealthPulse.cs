using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level;

/// <summary>The low-health overlay beats like a heart while it is shown: its red swells and fades once a second.</summary>
public sealed class LowHealthPulse : Component
{
    public float lowAlpha = 0.35f;
    public float highAlpha = 0.8f;
    public float beatsPerSecond = 1f;

    Image? image;
    float phase;

    protected override void OnEnable()
    {
        image ??= GetComponent<Image>();
        phase = 0f;
    }

    protected override void Update()
    {
        if (image is null) return;
        phase += Time.deltaTime * beatsPerSecond;
        var beat = 0.5f + 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        image.color = image.color with { a = lowAlpha + (highAlpha - lowAlpha) * beat };
    }
}
