/*
 * Checks the shared pause flag, which holds a set of pausing keys and stops the clock while any
 * remain. Keys may be names or game objects, and the tests release them by resuming, by destroying
 * the object and by loading a scene.
 */
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.FirstPerson;

public class PauseFlagTests
{
    [Theory]
    [InlineData("weapons", "supply")]
    [InlineData("supply", "weapons")]
    public void Two_screens_that_pause_leave_the_game_running_only_when_both_are_gone(string firstOut, string secondOut)
    {
        using var world = new TestWorld();
        var pause = FirstPersonKit.Of(world.Engine).pause;
        // A scale other than 1 shows that the last resume restores the earlier value.
        world.Engine.Clock.TimeScale = 0.5f;

        pause.Pause("weapons");
        pause.Pause("supply");
        // A repeated key counts once, so the count below is 2 and one resume releases it.
        pause.Pause("supply");
        Assert.Equal((true, 0f, 2), (pause.isPaused, world.Engine.Clock.TimeScale, pause.count));

        pause.Resume(firstOut);
        pause.Resume(firstOut);
        pause.Resume("never paused");
        Assert.Equal((true, 0f), (pause.isPaused, world.Engine.Clock.TimeScale));

        pause.Resume(secondOut);
        Assert.Equal((false, 0.5f), (pause.isPaused, world.Engine.Clock.TimeScale));
    }

    [Fact]
    public void A_destroyed_screen_stops_pausing_and_a_scene_load_leaves_the_game_running()
    {
        using var world = new TestWorld();
        world.Engine.Scenes.Register("Level", _ => { });
        var pause = FirstPersonKit.Of(world.Engine).pause;
        var screen = new GameObject("WeaponSelectUi");

        pause.Pause(screen);
        pause.Pause("settings");
        EngineObject.Destroy(screen);
        // Destroy takes effect with the frame, after which just "settings" still pauses.
        world.Frame();
        Assert.Equal(1, pause.count);
        Assert.True(pause.isPaused);

        world.LoadScene("Level");
        Assert.False(pause.isPaused);
        Assert.Equal(1f, world.Engine.Clock.TimeScale);
    }
}
