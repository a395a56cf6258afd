using System.Numerics;
using Skirmish.Game.Home.Effects;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using static Skirmish.Game.Home.HomeUiBuild;

namespace Skirmish.Game.Home.Rewards;

/// <summary>The parts the title screen's windows share: the dimmed root, the window with its ribbon, balance chips and captions.</summary>
public static class RewardWindowBuild
{
    public static readonly Color Brown = new(0.35f, 0.18f, 0.02f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.07f, 0.72f);

    /// <summary>A screen-filling root that keeps clicks off the title below, with its group and a window of the size.</summary>
    public static (GameObject root, CanvasGroup group, RectTransform window) Root(string name, Vector2 windowSize, Vector2? at = null)
    {
        var go = GameObject.Create<RectTransform>(name);
        var rt = Stretch((RectTransform)go.transform);
        var group = go.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        Picture(Stretch(Node("bg", rt)), "white", Dim, raycast: true);
        var window = Place(Node("Panel", rt), new Vector2(0.5f), windowSize, at ?? Vector2.Zero);
        Picture(window, "panel", sliced: true, raycast: true);
        return (go, group, window);
    }

    /// <summary>The title ribbon over the window's top edge.</summary>
    public static Text Ribbon(RectTransform window, string term, float width = 760)
    {
        var ribbon = Place(Node("Ribbon", window), new Vector2(0.5f, 1), new Vector2(width, 120), new Vector2(0, 0));
        Picture(ribbon, HomeSprites.Ribbon, sliced: true);
        var title = Term("Title", ribbon, term, 60, TextAnchor.MiddleCenter, color: Gold);
        Stretch(title.rectTransform, 60, 14, 60, 8);
        Shadowed(Outlined(title, 3, 0.7f), 5);
        return title;
    }

    /// <summary>A balance chip: the currency's icon and a rolling counter.</summary>
    public static (GameObject icon, MyNumberTextJumping counter) Chip(RectTransform parent, string name, string sprite, Vector2 anchor, Vector2 at)
    {
        var chip = Place(Node(name, parent), anchor, new Vector2(300, 80), at);
        Picture(chip, "rounded", new Color(0, 0, 0, 0.5f), sliced: true);
        var icon = Place(Node(name + "Icon", chip), new Vector2(0, 0.5f), new Vector2(92, 92), new Vector2(22, 2));
        Shadowed(Picture(icon, sprite), 3, 0.4f).preserveAspect = true;
        var digits = Place(Node(name + "CountText", chip), new Vector2(1, 0.5f), new Vector2(200, 70), new Vector2(-24, 0), new Vector2(1, 0.5f));
        return (icon.gameObject, NumberRollLayout.Build(digits, 7, 44));
    }

    public static Text Caption(RectTransform parent, string term, int size, float left = 12, Color? color = null)
    {
        var text = Term("Text", parent, term, size, TextAnchor.MiddleCenter, color: color);
        Stretch(text.rectTransform, left, 6, 12, 4);
        Outlined(text, 2, 0.5f);
        return text;
    }

    /// <summary>A wide button with a caption (and an optional icon on its left).</summary>
    public static Button Wide(string name, RectTransform parent, string face, string term, Vector2 anchor, Vector2 size, Vector2 at,
        string? icon = null, Color? textColor = null)
    {
        var button = Button(name, parent, face, anchor, size, at);
        if (icon is not null) Shadowed(Icon("Icon", button.rectTransform, icon, size.Y * 0.6f, new Vector2(-size.X * 0.5f + size.Y * 0.55f, 4)), 3, 0.35f);
        Caption(button.rectTransform, term, (int)(size.Y * 0.4f), icon is null ? 12 : size.Y * 0.9f, textColor);
        return button;
    }

    /// <summary>A round red close button in the window's top-right corner.</summary>
    public static Button CloseX(string name, RectTransform window)
    {
        var close = Button(name, window, "btn_red", new Vector2(1, 1), new Vector2(96, 96), new Vector2(-24, -24));
        Icon("Icon", close.rectTransform, "close", 56);
        return close;
    }

    /// <summary>A flying copy of a currency icon.</summary>
    public static Template FlyingIcon(string sprite) => new(sprite + "Flying", () =>
    {
        var go = GameObject.Create<RectTransform>(sprite + "Flying");
        var rt = (RectTransform)go.transform;
        rt.sizeDelta = new Vector2(80, 80);
        Picture(rt, sprite).preserveAspect = true;
        return go;
    });
}
