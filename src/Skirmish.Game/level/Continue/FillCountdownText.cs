using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level;

/// <summary>Shows the whole seconds left of a countdown ring that fills from 0 to 1 over <see cref="seconds"/>.</summary>
public sealed class FillCountdownText : Component
{
    public Image? ring;
    public Text? text;
    public float seconds = 10f;

    protected override void Update()
    {
        if (ring is null || text is null) return;
        var left = (int)MathF.Ceiling(MathF.Max(0f, 1f - ring.fillAmount) * seconds - 1e-3f);
        var shown = left.ToString();
        if (text.text != shown) text.text = shown;
    }
}
