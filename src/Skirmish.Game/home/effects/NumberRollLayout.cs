/*
 * Builds a MyNumberTextJumping on an existing rect, giving it a shown text and a spare text for
 * each digit place. Build adds the pairs from the right, so a list index is also the digit's
 * place, ones first, as the counter expects.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home.Effects;

/// <summary>Builds a rolling counter: a masked strip of digit cells, ones on the right.</summary>
public static class NumberRollLayout
{
    /// <param name="rt">The counter's rect; the digits fill its height and sit against its right edge.</param>
    public static MyNumberTextJumping Build(RectTransform rt, int digits, int fontSize, Color? color = null, float digitWidth = 0)
    {
        rt.gameObject.AddComponent<RectMask2D>();
        // The rect must already have its height in sizeDelta, since cells and roll distance are
        // taken from it.
        var height = rt.sizeDelta.Y;
        var width = digitWidth > 0 ? digitWidth : fontSize * 0.62f;
        var counter = rt.gameObject.AddComponent<MyNumberTextJumping>();
        counter.rollOnCreate = false;
        counter.leadingZeroAlpha = 0f;
        for (var i = 0; i < digits; i++)
        {
            // With a width of 20 the centres fall at -10, -30, -50 from the right edge.
            var cell = Place(Node("Digit" + i, rt), new Vector2(1, 0.5f), new Vector2(width, height), new Vector2(-width * (i + 0.5f), 0));
            counter._numbers.Add(Digit(cell, "Text", fontSize, color, 0));
            // Parked one height below, where the mask hides it until it rolls in.
            counter._unactiveNumbers.Add(Digit(cell, "Spare", fontSize, color, -height));
        }
        counter._numberSize = new Vector2(width, height);
        return counter;
    }

    static Text Digit(RectTransform cell, string name, int size, Color? color, float y)
    {
        var text = Label(name, cell, "0", size, TextAnchor.MiddleCenter, color: color);
        Place(text.rectTransform, new Vector2(0.5f), cell.sizeDelta, new Vector2(0, y));
        Outlined(text, 2, 0.5f);
        return text;
    }
}
