/*
 * Brings a Classic level to the point where its HUD is fully opaque and then drives the layout
 * editor on it. Start comes first, and OpenEditor works on the run it returns. The path constants
 * feed both the clicks and the lookups by which Rect, At and Scale read a control's live
 * transform. Folder and Remove serve runs that need a data folder of their own.
 */
using System.Numerics;
using Skirmish.Game.Level.Layout;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level.Layout;

/// <summary>A Classic level played until its HUD has faded in, with the paths of the layout editor.</summary>
static class LayoutRun
{
    public const string CustomiseBtn = "GameUiCanvas/topBtnGroup/customBtn";
    public const string Toolbar = "GameUiCanvas/customUI/toolbar";
    public const string Save = Toolbar + "/closeCustomBtn";
    public const string Reset = Toolbar + "/resetBtn";
    public const string Slider = Toolbar + "/btnScaleSlider";
    public const string Jump = "GameUiCanvas/rightBtnGroup/jumpBtn";
    public const string Fire = "GameUiCanvas/rightBtnGroup/fireBtn";
    public const string Reload = "GameUiCanvas/rightBtnGroup/reloadBtn";
    public const string Grenade = "GameUiCanvas/rightBtnGroup/grenadeBtn";
    public const string Switch = "GameUiCanvas/bottomBtnGroup/switchWeaponBtn";

    public static LevelRun Start(string? folder = null, bool kitPlayer = false, Action? beforeLoad = null)
    {
        var run = LevelRun.Start(GameMode.Classic, MapId.DustWall, dataFolder: folder, kitPlayer: kitPlayer, beforeLoad: beforeLoad);
        run.Choose(TeamSide.Police);
        // The side choice has to be made before this wait, because the level loads only after it.
        // One canvas group still below full alpha keeps the wait going.
        run.Game.RunUntil(() => run.Ctrl.hasLoadLevel && run.Ctrl.gameBtnCanvasGroups.All(g => g.alpha >= 1f), 4f, "the HUD faded in");
        return run;
    }

    public static void OpenEditor(LevelRun run)
    {
        run.Ui.Click(CustomiseBtn);
        run.Game.Frame();
        Assert.True(isInCustomBtn && run.Ui.IsShown(Toolbar), "the editor did not open");
    }

    public static RectTransform Rect(LevelRun run, string path) => (RectTransform)run.Ui.Find(path).transform;

    public static Vector2 At(LevelRun run, string path) => Rect(run, path).anchoredPosition;

    public static float Scale(LevelRun run, string path) => Rect(run, path).localScale.X;

    /// <summary>Presses the button and lets go without moving, as a tap on it would.</summary>
    public static void Tap(LevelRun run, string path)
    {
        run.Ui.Press(path).Release();
        run.Game.Frame();
    }

    /// <summary>
    /// The GUID keeps runs from sharing a folder. Only the path is made here, not the directory.
    /// </summary>
    public static string Folder() => Path.Combine(Path.GetTempPath(), "skirmish-layout-" + Guid.NewGuid().ToString("N"));

    public static void Remove(string folder)
    {
        // A folder that was never created is fine too, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
