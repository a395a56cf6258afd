/*
 * Covers sound from the mixing arithmetic up to playing sources. The spatializer tests call pure
 * functions with numbers worked out by hand. The source tests use a Rig, which joins an engine, an
 * audio system, a listener and a RecordingAudioDevice, so that they can check which voices were
 * started and with what gain and pan. Changes made after a voice has started are read back from
 * the device after a host frame. The last tests use the silent device and a generated clip without
 * a Rig.
 */
using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Tests.Audio;

public class AudioTests
{
    /// <summary>
    /// The rate is 1000 samples a second on one channel, so 0.5 s makes 500 samples. They are all
    /// zero, because the tests look at timing and mix and not at content.
    /// </summary>
    static AudioClip Beep(float seconds = 0.5f) => new("Beep", new float[(int)(seconds * 1000)], 1, 1000);

    sealed class Rig : IDisposable
    {
        public Rig()
        {
            Engine = new Engine();
            Device = new RecordingAudioDevice();
            System = AudioSystem.Install(Engine, Device);
            // An eighth of a second is exact in binary, so frame times add up without rounding:
            // four frames are exactly 0.5 s.
            Host = new HeadlessHost(Engine, 0.125f);
            Listener = new GameObject("Camera").AddComponent<AudioListener>();
        }

        public Engine Engine { get; }
        public RecordingAudioDevice Device { get; }
        public AudioSystem System { get; }
        public HeadlessHost Host { get; }
        public AudioListener Listener { get; }

        /// <summary>
        /// The component goes onto an active object before it has a clip, so enabling it starts
        /// nothing and the device's list holds only what a test plays itself. The distances 2 and
        /// 10 are the ones the spatializer tests use, so the same gains apply.
        /// </summary>
        public AudioSource Source(Vector3 at, float blend = 1f)
        {
            var source = new GameObject("Speaker").AddComponent<AudioSource>();
            source.transform.position = at;
            source.spatialBlend = blend;
            source.minDistance = 2f;
            source.maxDistance = 10f;
            return source;
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Gain is 2 / distance, with the distance held between 2 and 10: 4 m gives 0.5, and 50 m gives
    /// the same 0.2 as 10 m. Pan is the sideways share of the direction as the listener sees it:
    /// (3, 0, 3) is 4.243 away, giving a gain of 0.4714 and a pan of 3 / 4.243 = 0.7071. With a yaw
    /// of 90 the listener faces +x, so a sound at +z lies on the left.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f)]
    [InlineData(0f, 0f, 4f, 0f, 0.5f, 0f)]
    [InlineData(0f, 0f, 10f, 0f, 0.2f, 0f)]
    [InlineData(0f, 0f, 50f, 0f, 0.2f, 0f)]
    [InlineData(5f, 0f, 0f, 0f, 0.4f, 1f)]
    [InlineData(-5f, 0f, 0f, 0f, 0.4f, -1f)]
    [InlineData(3f, 0f, 3f, 0f, 0.4714f, 0.7071f)]
    [InlineData(0f, 0f, 5f, 90f, 0.4f, -1f)]
    [InlineData(0f, 0f, -5f, 90f, 0.4f, 1f)]
    public void World_sounds_fade_by_distance_and_pan_to_the_side_they_are_on(float x, float y, float z, float listenerYaw, float gain, float pan)
    {
        var mix = AudioSpatializer.Mix(new Vector3(x, y, z), Vector3.Zero, MathX.Euler(0, listenerYaw, 0), 1f, 0f, 2f, 10f, AudioRolloffMode.Logarithmic);
        Assert.Equal(gain, mix.gain, 3);
        Assert.Equal(pan, mix.pan, 3);
    }

    /// <summary>
    /// Linear falls evenly to zero at the maximum: at 6 it is (10 - 6) / (10 - 2) = 0.5.
    /// Logarithmic at 8 is 2 / 8 = 0.25.
    /// </summary>
    [Theory]
    [InlineData(AudioRolloffMode.Linear, 1f, 1f)]
    [InlineData(AudioRolloffMode.Linear, 6f, 0.5f)]
    [InlineData(AudioRolloffMode.Linear, 12f, 0f)]
    [InlineData(AudioRolloffMode.Logarithmic, 8f, 0.25f)]
    public void Rolloff_is_clamped_between_the_minimum_and_maximum_distance(AudioRolloffMode mode, float distance, float expected) =>
        Assert.Equal(expected, AudioSpatializer.Attenuation(distance, 2f, 10f, mode), 4);

    [Fact]
    public void A_half_spatial_sound_blends_the_flat_and_the_placed_mix()
    {
        var mix = AudioSpatializer.Mix(new Vector3(10, 0, 0), Vector3.Zero, Quaternion.Identity, 0.5f, 0f, 2f, 10f, AudioRolloffMode.Logarithmic);
        // The flat mix has gain 1 and pan 0, the placed one gain 2 / 10 = 0.2 and pan 1. Halfway
        // between them lie 0.6 and 0.5.
        Assert.Equal(0.6f, mix.gain, 4);
        Assert.Equal(0.5f, mix.pan, 4);
    }

    [Fact]
    public void A_source_plays_with_its_volume_the_master_volume_and_the_listener_pose()
    {
        using var rig = new Rig();
        var source = rig.Source(new Vector3(5, 0, 0));
        source.clip = Beep(2f);
        source.volume = 0.5f;
        rig.System.MasterVolume = 0.5f;
        source.Play();

        var play = Assert.Single(rig.Device.Plays);
        // Distance gives 2 / 5 = 0.4, then the source's 0.5 and the master's 0.5 bring it down to
        // 0.1.
        Assert.Equal(0.1f, play.Gain, 4);
        Assert.Equal(1f, play.Pan, 4);
        Assert.True(source.isPlaying);

        // The listener moves to the other side of the source, again 5 away, so only the sign of
        // the pan may change. The device learns of it in the next frame.
        rig.Listener.transform.position = new Vector3(10, 0, 0);
        rig.System.Muted = false;
        rig.Host.Frame();
        var mix = rig.Device.Mix(play.Voice)!.Value;
        Assert.Equal(-1f, mix.pan, 4);
        Assert.Equal(0.1f, mix.gain, 4);
        Assert.Equal(0.125f, source.time, 4);

        rig.System.Muted = true;
        rig.Host.Frame();
        // Muting sets the gain to zero but keeps the voice: the device still has a mix to return
        // for it.
        Assert.Equal(0f, rig.Device.Mix(play.Voice)!.Value.gain);
    }

    [Fact]
    public void Many_one_shots_play_at_once_and_the_oldest_is_cut_past_the_voice_limit()
    {
        using var rig = new Rig();
        var source = rig.Source(Vector3.Zero, blend: 0f);
        var clip = Beep(0.5f);
        for (var i = 0; i < 20; i++) source.PlayOneShot(clip, 0.5f);

        Assert.Equal(20, rig.Device.PlayingCount);
        Assert.All(rig.Device.Plays, p => Assert.Equal(0.5f, p.Gain));
        // The clip lasts exactly four frames, and the fifth leaves room for the voices to be
        // cleared.
        rig.Host.Frames(5);
        Assert.Equal(0, rig.Device.PlayingCount);
        Assert.Equal(0, source.oneShotCount);

        rig.System.MaxVoices = 4;
        for (var i = 0; i < 6; i++) source.PlayOneShot(clip);
        Assert.Equal(4, rig.Device.PlayingCount);
        // Plays also keeps voices that have ended, so index 20 is the first shot of the second
        // batch. Six shots under a limit of four cut the two oldest.
        Assert.False(rig.Device.IsPlaying(rig.Device.Plays[20].Voice));
        Assert.True(rig.Device.IsPlaying(rig.Device.Plays[^1].Voice));
    }

    [Fact]
    public void Looping_clips_keep_playing_and_disabling_the_source_stops_everything()
    {
        using var rig = new Rig();
        var source = rig.Source(Vector3.Zero, 0f);
        source.clip = Beep(0.25f);
        source.loop = true;
        source.Play();
        // Five seconds outlast the ten frames (1.25 s), so this voice is still sounding when the
        // source is disabled, and the final count of zero covers one-shots too.
        source.PlayOneShot(Beep(5f));
        rig.Host.Frames(10);
        Assert.True(source.isPlaying);
        Assert.True(source.time < 0.25f);

        source.Pause();
        Assert.False(source.isPlaying);
        source.UnPause();
        Assert.True(source.isPlaying);

        source.enabled = false;
        Assert.False(source.isPlaying);
        Assert.Equal(0, rig.Device.PlayingCount);
    }

    [Fact]
    public void Play_on_awake_starts_the_clip_when_the_source_is_enabled()
    {
        using var rig = new Rig();
        var go = new GameObject("Music");
        // The object must be inactive while the clip is assigned. On an active one the source
        // would be enabled inside AddComponent, before it had anything to play.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = Beep();
        Assert.Empty(rig.Device.Plays);
        go.SetActive(true);
        Assert.Single(rig.Device.Plays);
    }

    [Fact]
    public void The_silent_device_says_once_that_it_runs_silent_and_still_keeps_time()
    {
        using var engine = new Engine();
        var log = new MemoryLogSink();
        engine.AddLogSink(log);
        var device = new SilentAudioDevice();
        var clip = Beep(0.25f);
        var first = device.Play(clip, 1f, 0f, 1f, false);
        device.Play(clip, 1f, 0f, 1f, false);
        device.Load(clip);

        Assert.Single(log.Entries, e => e.Message == SilentAudioDevice.Notice);
        Assert.True(device.IsPlaying(first));
        // The device has no output to follow, so a voice ends by the time passed to Update: 0.3 s
        // is more than the clip's 0.25 s.
        device.Update(0.3f);
        Assert.False(device.IsPlaying(first));
    }

    [Fact]
    public void A_clip_made_by_a_generator_fills_its_samples_on_first_use()
    {
        var calls = 0;
        var clip = AudioClip.Create("Tone", 100, 2, 1000, buffer => { calls++; buffer[0] = 0.5f; });
        Assert.Equal(0, calls);
        // 100 samples per channel at 1000 a second last 0.1 s, while the buffer holds both
        // channels and so has 200 entries.
        Assert.Equal(0.1f, clip.length, 5);
        Assert.Equal(200, clip.Data.Length);
        Assert.Equal(0.5f, clip.Data[0]);
        _ = clip.Data;
        Assert.Equal(1, calls);
    }
}
