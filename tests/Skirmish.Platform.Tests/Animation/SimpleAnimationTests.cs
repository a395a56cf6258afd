/*
 * Checks SimpleAnimation, which plays clips by name without a controller. An EventRecorder on the
 * same GameObject collects the events, and time moves through host frames or directly through
 * player.Step.
 */
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tests.Animation;

public class SimpleAnimationTests
{
    [Fact]
    public void A_legacy_clip_plays_once_fires_its_events_and_stops()
    {
        using var game = new AnimationGame();
        var go = new GameObject("Weapon");
        var events = go.AddComponent<EventRecorder>();
        var player = go.AddComponent<SimpleAnimation>();
        // Leaves Play as the one thing that starts a clip here.
        player.playAutomatically = false;
        player.AddClip(new AnimationClipDef("reload", 1f).AddEvent(0.4f, "A").AddEvent(1f, "B"));
        player.AddClip(new AnimationClipDef("idle", 2f, loop: true));

        Assert.True(player.Play("reload"));
        Assert.True(player.IsPlaying("reload"));
        Time.timeScale = 0f;
        game.Host.Advance(1f);
        Assert.Empty(events.Calls);

        Time.timeScale = 1f;
        // 1.2 s runs past the end of the one-second clip, so B, placed exactly at the end, has to
        // fire before the player stops.
        game.Host.Advance(1.2f);
        Assert.Equal(["A", "B"], events.Calls);
        Assert.False(player.isPlaying);

        player.Play("idle");
        player.CrossFade("reload", 0.2f);
        // 0.3 s outlasts the 0.2 s fade, so idle has dropped out, while reload still has most of
        // its second to run.
        game.Host.Advance(0.3f);
        Assert.True(player.IsPlaying("reload"));
        Assert.False(player.IsPlaying("idle"));
        Assert.False(player.Play("missing"));
        Assert.Single(game.Warnings, w => w.Contains("missing"));
    }

    [Fact]
    public void A_legacy_clip_in_ping_pong_fires_its_events_on_every_leg()
    {
        using var game = new AnimationGame();
        var go = new GameObject("Door");
        var events = go.AddComponent<EventRecorder>();
        var player = go.AddComponent<SimpleAnimation>();
        player.AddClip(new AnimationClipDef("swing", 1f).AddEvent(0.25f, "A"));
        player["swing"]!.wrapMode = WrapMode.PingPong;

        player.Play("swing");
        // One step covers three whole legs and the start of a fourth, whose event would come only
        // at 3.75 s.
        player.Step(3.1f);

        Assert.Equal(["A", "A", "A"], events.Calls); // out at 0.25, back at 1.75, out again at 2.25
    }
}
