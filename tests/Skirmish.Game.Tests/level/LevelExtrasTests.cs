/*
 * Checks two extras of a level: its background music and the crates that reveal ammunition. The
 * music tests read the audio plays recorded by the headless game, pick out the level's phrases by
 * clip name, and compare their number and gain with the game time that was advanced. The phrase
 * test looks at the sample data itself, without starting a level.
 */
using Skirmish.Game.Level;
using Skirmish.Game.Level.Pause;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class LevelExtrasTests
{
    static List<RecordedPlay> MusicPlays(LevelRun run) =>
        [.. run.Game.Audio.Plays.Where(p => p.Clip.name.StartsWith(LevelMusic.PhrasePrefix, StringComparison.Ordinal))];

    /// <summary>
    /// At full volume the gain may vary between 0.8 and 1, while at 0.5 and 0.3 it has to equal the
    /// volume exactly.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.8f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.3f, 0.3f, 0.3f)]
    public void The_music_starts_two_seconds_in_and_draws_a_new_phrase_every_four(float soundVolume, float low, float high)
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall, beforeLoad: () => MySoundUtility.SoundVolume = soundVolume);
        var music = GameObject.FindObjectOfType<QN_LevelBGSound>()!;
        Assert.NotNull(music);
        // The level run starts about a second in.
        run.Game.RunUntil(() => MusicPlays(run).Count == 1, 2f, "the first phrase");
        // Five more steps of four seconds after the first phrase make six plays. The extra tenth
        // lets the last one start.
        run.Game.Advance(4f * 5 + 0.1f);

        var plays = MusicPlays(run);
        Assert.Equal(6, plays.Count);
        Assert.All(plays, p => Assert.InRange(p.Gain, low, high));
        Assert.All(plays, p => Assert.False(p.Loop));
        Assert.All(plays, p => Assert.Equal(QN_LevelBGSound.StepSeconds, p.Clip.length, 0.001f));
        // Only one phrase sounds at a time: each cuts the last one off.
        Assert.Equal(1, run.Game.Audio.Plays.Count(p => run.Game.Audio.IsPlaying(p.Voice) && plays.Contains(p)));
    }

    [Fact]
    public void With_the_sound_off_no_music_plays_and_it_does_not_start_later()
    {
        using var run = LevelRun.Start(GameMode.Zombie, MapId.IceWall, beforeLoad: () => MySoundUtility.SoundVolume = 0f);
        run.Game.Advance(3f);
        var music = GameObject.FindObjectOfType<QN_LevelBGSound>()!;
        // The music gives up for good when it finds the volume at zero, which is why turning the
        // sound up later brings nothing.
        Assert.True(music.ended);

        MySoundUtility.SoundVolume = 1f;
        run.Game.Advance(10f);

        Assert.Empty(MusicPlays(run));
    }

    [Fact]
    public void The_music_stands_still_while_the_game_is_paused()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        run.Game.RunUntil(() => MusicPlays(run).Count == 1, 2f, "the first phrase");
        FirstPersonKit.Current.pause.Pause(this);
        // Twelve seconds would bring three more phrases if the music kept running through the
        // pause.
        run.Game.Advance(12f);
        Assert.Single(MusicPlays(run));
        // Resumed with the same object that asked for the pause.
        FirstPersonKit.Current.pause.Resume(this);
        run.Game.Advance(4.1f);
        Assert.Equal(2, MusicPlays(run).Count);
    }

    [Fact]
    public void The_level_phrases_join_on_the_step_and_start_and_end_silent()
    {
        var phrases = LevelMusic.Phrases();
        Assert.True(phrases.Length >= 2);
        foreach (var phrase in phrases)
        {
            // Zero samples at both ends let phrases follow one another without a click, and one
            // sample above 0.05 proves that the phrase is not simply silent.
            var data = phrase.Data;
            Assert.Equal((int)(QN_LevelBGSound.StepSeconds * phrase.frequency), phrase.samples);
            Assert.Equal(0f, data[0]);
            Assert.Equal(0f, data[^1]);
            Assert.Contains(data, s => Math.Abs(s) > 0.05f);
        }
    }

    [Fact]
    public void A_hit_crate_shows_its_ammunition()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall, kitPlayer: true);
        var crate = new GameObject("Crate");
        var ammo = GameObject.Create("BulletSprite", crate.transform);
        ammo.SetActive(false);
        var box = crate.AddComponent<QN_CrateGetBullet>();
        box.BulletSprite = ammo;
        Assert.NotNull(box.myQN_PlayerInventory);

        // SendMessage finds the receiver by method name, so renaming Damage on the crate would
        // break this without a compile error.
        crate.SendMessage("Damage", 20);

        Assert.True(ammo.activeSelf);
        // A crate without its ammunition takes the hit quietly.
        var bare = new GameObject("BareCrate").AddComponent<QN_CrateGetBullet>();
        bare.gameObject.SendMessage("Damage", 20);
        bare.OnDie();
    }
}
