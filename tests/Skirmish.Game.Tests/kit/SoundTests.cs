/*
 * Checks what is heard from MySoundUtility: the gain of a sound under volume, mute and distance,
 * the delay before it, and the return of its source to the pool. The constructor loads the home
 * scene, which supplies the sound player and the pool, and then adds a listener. A test plays
 * through the static calls, runs the clock, and reads the recorded plays through Heard.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Kit;

[Collection(GameCollection.Name)]
public sealed class SoundTests : IDisposable
{
    readonly TestGame game = TestGame.Boot(launch: false);
    readonly AudioClip clip = GameSounds.Get(SoundNames.Coin)!;

    public SoundTests()
    {
        game.Engine.Scenes.LoadScene(GameData.HomeMap);
        game.Frame();
        // Added after the frame that changes the scene, or it would go with the old one. It stands
        // at the origin, so a position's length is its distance.
        new GameObject("Listener").AddComponent<AudioListener>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Gives the gain of the one play of this clip, or null if there was none. More than one play
    /// fails the test, so a doubled sound cannot pass.
    /// </summary>
    float? Heard(string clipName)
    {
        var plays = game.Audio.PlaysOf(clipName).ToList();
        Assert.True(plays.Count <= 1, $"{plays.Count} plays of {clipName}");
        return plays.Count == 0 ? null : plays[0].Gain;
    }

    /// <summary>An explicit volume is used as given, the global volume only where none is named; muting silences both.</summary>
    [Theory]
    [InlineData("2D", 1f, false, 1f)]
    [InlineData("2D", 0.5f, false, 0.5f)]
    [InlineData("2D", 0f, false, null)]
    [InlineData("2D", 1f, true, null)]
    [InlineData("2D at 0.5", 0f, false, 0.5f)]
    [InlineData("2D at 0.5", 1f, true, null)]
    [InlineData("2D at 0", 1f, false, null)]
    [InlineData("3D", 0.5f, false, 0.5f)]
    [InlineData("3D", 1f, true, null)]
    [InlineData("3D at 0.8", 0.2f, false, 0.8f)]
    [InlineData("3D at 0.8 far", 1f, false, 0.16f)]   // beyond 10 units the fall-off stops at 2/10
    [InlineData("button", 0.5f, false, 0.5f)]
    [InlineData("button", 1f, true, null)]
    public void Volume_and_mute_rules(string call, float soundVolume, bool soundOff, float? gain)
    {
        MySoundUtility.SoundVolume = soundVolume;
        MySoundUtility.SoundOff = soundOff;
        // 1.5 units is close enough that distance takes nothing off the volume. The far case at 25
        // units gives 0.8 * 2/10 = 0.16.
        var near = new Vector3(1.5f, 0f, 0f);
        switch (call)
        {
            case "2D": MySoundUtility.Play2DSound(clip); break;
            case "2D at 0.5": MySoundUtility.Play2DSound(clip, 0.5f); break;
            case "2D at 0": MySoundUtility.Play2DSound(clip, 0f); break;
            case "3D": MySoundUtility.Play3DSound(near, clip); break;
            case "3D at 0.8": MySoundUtility.Play3DSound(near, clip, 0.8f); break;
            case "3D at 0.8 far": MySoundUtility.Play3DSound(new Vector3(0f, 0f, 25f), clip, 0.8f); break;
            default: MySoundUtility.PlayBtnSound(); break;
        }
        game.Frame();

        var heard = Heard(call == "button" ? SoundNames.Click : SoundNames.Coin);
        // No gain means that no play was recorded, which is stricter than a play at volume 0.
        if (gain is null) Assert.Null(heard);
        else Assert.Equal(gain.Value, heard!.Value, 3);
    }

    [Fact]
    public void A_delayed_sound_waits_game_time_then_its_source_goes_back_to_the_pool()
    {
        MySoundUtility.Play2DSound(clip, 0.7f, 1f);
        Time.timeScale = 0f;
        game.Advance(3f);
        Assert.Null(Heard(SoundNames.Coin));

        Time.timeScale = 1f;
        game.Advance(1.05f);
        Assert.Equal(0.7f, Heard(SoundNames.Coin)!.Value, 3);
        // The source is still out of the pool while its clip plays.
        Assert.Equal(0, MyPoolUtility.Instance!.IdleCount(MySoundUtility.SourceTemplateName));
        game.Advance(clip.length + 0.1f);
        Assert.Equal(1, MyPoolUtility.Instance.IdleCount(MySoundUtility.SourceTemplateName));
    }

    [Fact]
    public void The_next_scenes_sound_player_takes_over_after_a_scene_change()
    {
        var first = MySoundUtility.Instance;
        game.Engine.Scenes.LoadScene(GameData.HomeMap);
        // The scene change destroys the first player, so a static reference kept on it would break
        // the next play.
        game.Frame();

        Assert.NotNull(MySoundUtility.Instance);
        Assert.NotSame(first, MySoundUtility.Instance);
        MySoundUtility.Play2DSound(clip);
        game.Frame();
        Assert.Equal(1f, Heard(SoundNames.Coin)!.Value, 3);
    }
}
