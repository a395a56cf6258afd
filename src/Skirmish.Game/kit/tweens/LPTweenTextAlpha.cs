/*
 * Fades a Text's alpha through RunStyle, forward from StartAlpha to EndAlpha and in reverse with
 * the two swapped. Playing looks the text up through the logging property, while reading or
 * capturing the alpha uses the quiet lookup.
 */
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Tweening;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>Fades the text on its object between two alphas, keeping its colour.</summary>
public sealed class LPTweenTextAlpha : DoTweener
{
    public float StartAlpha;
    public float EndAlpha;
    public float durtion = 1f;

    Text? _text;

    public Text? text
    {
        get
        {
            if (_text != null) return _text;
            _text = GetComponent<Text>();
            if (_text == null) Log.Error($"{gameObject.name} has no text for its text fade; check the object");
            return _text;
        }
        set => _text = value;
    }

    /// <summary>
    /// An object without a text reads as 0, the same as a fully transparent one.
    /// </summary>
    public float GetAlpha => OwnText()?.color.a ?? 0f;

    public override void PlayForward() => StyleFunction(StartAlpha, EndAlpha);

    public override void PlayReverse() => StyleFunction(EndAlpha, StartAlpha);

    public override void StartValue()
    {
        var own = OwnText();
        if (own == null)
        {
            Log.Info($"{gameObject.name} has no text: check the transparency setting of its text fade");
            return;
        }
        // Both ends take the current alpha, so a play shows no change until one end is set to
        // another value.
        StartAlpha = EndAlpha = own.color.a;
    }

    // Reads the text without the error the property logs: capturing values asks for its own check.
    Text? OwnText() => _text != null ? _text : GetComponent<Text>();

    void StyleFunction(float from, float to)
    {
        // Without a text the property logs the error and no tween starts.
        if (text is not { } label) return;
        RunStyle(style, from, to, (a, b, place) =>
        {
            if (place) label.color = label.color with { a = a };
            return label.DOFade(b, durtion);
        });
    }
}
