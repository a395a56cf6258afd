using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>Keeps a text's words from wrapping apart: its plain spaces become no-break spaces when it is shown.</summary>
public sealed class TextSet : Component
{
    public const char no_breaking_space = '\u00A0';

    public Text? Text;

    protected override void OnEnable() => ReplaceSpace();

    public void ReplaceSpace()
    {
        Text ??= GetComponent<Text>();
        if (Text == null || !Text.text.Contains(' ', StringComparison.Ordinal)) return;
        Text.text = Text.text.Replace(' ', no_breaking_space);
    }
}
