using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;
using static Skirmish.Game.Level.Hud.HudBuild;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Pause;

/// <summary>
/// The weapon selection template: a grid of weapon cards (the first two cells are the carried
/// A and B, marked so), each with its picture, name and lock badge, and the OK button. The layout
/// values sit here.
/// </summary>
static class WeaponSelectUiBuilder
{
    static readonly Vector2 WindowSize = new(1560, 860);
    const int Columns = 6;
    static readonly Vector2 Cell = new(226, 250);
    static readonly Vector2 Spacing = new(18, 24);
    const float GridTop = 290;
    static readonly Vector2 CloseSize = new(380, 116);
    const float CloseY = -320;
    static readonly Color SlotMark = new(1f, 0.84f, 0.3f);

    public static GameObject Build()
    {
        var (root, bg, window) = PauseWidgets.Frame(GameCtrl.WeaponSelectUiTemplate, WindowSize, -20, "SelectWeapon");
        var screen = root.gameObject.AddComponent<WeaponSelectUi>();
        screen.bg = bg;
        screen.panel = window;
        screen.openSound = GameSounds.Get(SoundNames.PanelOpen);
        screen.warningSound = GameSounds.Get(SoundNames.Warning);

        var gridWidth = Columns * Cell.X + (Columns - 1) * Spacing.X;
        var list = Place("weaponList", window, new Vector2(0.5f), new Vector2(gridWidth, 2 * Cell.Y + Spacing.Y), new Vector2(0, GridTop - Cell.Y - Spacing.Y / 2));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell;
        grid.spacing = Spacing;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = Columns;
        foreach (var stock in CarriedWeaponKeys.All) Card(screen, list, stock.kitWeapon, stock.weapon);
        screen.weaponList = list;

        // The carried slots stay where they are while the cards move through them.
        SlotBadge("weaponASlot", list, "A", 0);
        SlotBadge("weaponBSlot", list, "B", 1);

        screen.closeSwitchWeaponUIBtn = Results.ResultWidgets.TextButton("closeSwitchWeaponUIBtn", window, "OK", "btn_green", CloseSize, new Vector2(0, CloseY));
        return root.gameObject;
    }

    static void Card(WeaponSelectUi screen, RectTransform list, string key, WeaponId weapon)
    {
        var card = Node(key, list);
        var face = Panel(card, Color.white, "panel_light");
        face.raycastTarget = true;
        var button = card.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        Icon("picture", card, weapon.ToString(), new Vector2(196, 130), new Vector2(0, 30));
        var name = Label("name", card, weapon.ToString(), 28, box: new Vector2(216, 50), at: new Vector2(0, -86));
        name.color = Color.white;
        if (weapon is WeaponId.Deagle or WeaponId.AK47) return;
        // The badge dims the whole card and sets a lock over the picture; the name still reads through.
        var badge = FullScreen($"lock{weapon}Obj", card);
        Panel(badge, new Color(0f, 0f, 0f, 0.5f));
        Icon("lock", badge, "lock", new Vector2(80, 80), new Vector2(0, 30));
        screen.lockObjs[weapon] = badge.gameObject;
    }

    // A letter tab over the top-left corner of a carried cell; drawn over the cards, never clicked.
    static void SlotBadge(string name, RectTransform list, string letter, int cell)
    {
        var holder = Place(name, list.parent!, new Vector2(0.5f), new Vector2(64, 64),
            list.anchoredPosition + new Vector2(-list.sizeDelta.X / 2 + cell * (Cell.X + Spacing.X) + 20, list.sizeDelta.Y / 2 - 18));
        Panel(holder, SlotMark, "circle");
        var text = Label("letter", holder, letter, 44);
        text.color = Color.white;
    }
}
