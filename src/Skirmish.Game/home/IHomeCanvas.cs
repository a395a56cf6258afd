namespace Skirmish.Game.Home;

/// <summary>A Home screen that the Home controller shows and hides (the menu, the challenge set-up).</summary>
public interface IHomeCanvas
{
    void ShowCanvas(bool immediatelyShow, Action? doItAfterShow);
    void HideCanvas();
}

/// <summary>A window of the title screen (settings, daily rewards, offline rewards).</summary>
public interface IHomeWindow
{
    void ShowUi();
}
