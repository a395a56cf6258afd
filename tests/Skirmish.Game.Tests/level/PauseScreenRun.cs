using Skirmish.Game.Level;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Tests.Level;

/// <summary>A level with one of the in-level screens opened under the panel parent, as the HUD's buttons open them.</summary>
static class PauseScreenRun
{
    public static string PathOf(string template, string part = "") =>
        $"{Skirmish.Game.Level.Hud.GameHud.CanvasName}/panelParent/{template}" + (part.Length == 0 ? "" : "/" + part);

    public static T Open<T>(LevelRun run, string template) where T : Component
    {
        var screen = EngineObject.Instantiate(run.Game.Engine.Templates.Get(template), run.Ctrl.panelParent);
        // The pop-in runs on real time, so it plays while the game is paused.
        run.Game.Advance(0.5f);
        return screen.GetComponent<T>()!;
    }

    public static int Sounds(LevelRun run, string clip) => run.Game.Audio.PlaysOf(clip).Count();

    public static int Warnings(LevelRun run) => Sounds(run, SoundNames.Warning);
}
