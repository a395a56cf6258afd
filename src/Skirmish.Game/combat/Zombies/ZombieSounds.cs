using Skirmish.Game.Boot;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// The zombies' voices, made from the synthesized growl and snarl: each is played back slower or
/// faster (deeper or higher) and cut to length with a fade, so a horde does not speak with one
/// voice and a zombie's pain and death sound like a zombie's, not a soldier's. Samples are made
/// the first time a clip plays; the clips are shared by every game in the process.
/// </summary>
public static class ZombieSounds
{
    static readonly Lazy<Set> set = new(Build);

    public sealed record Set(
        List<AudioClip> angry, List<AudioClip> attack, List<AudioClip> damage, List<AudioClip> death);

    public static Set Current => set.Value;

    static Set Build()
    {
        var growl = GameSounds.Get(SoundNames.ZombieGrowl);
        var snarl = GameSounds.Get(SoundNames.ZombieAttack);
        List<AudioClip> Make(params (AudioClip? from, string name, float pitch, float seconds)[] recipes) =>
            [.. recipes.Where(r => r.from is not null).Select(r => Repitch(r.from!, r.name, r.pitch, r.seconds))];
        return new Set(
            angry: Make((growl, "ZombieGrowlLow", 0.85f, 0f), (growl, "ZombieGrowl", 1f, 0f), (growl, "ZombieGrowlHigh", 1.15f, 0f)),
            attack: Make((snarl, "ZombieSnarlLow", 0.88f, 0f), (snarl, "ZombieSnarl", 1f, 0f), (snarl, "ZombieSnarlHigh", 1.12f, 0f)),
            damage: Make((snarl, "ZombieHurt", 0.8f, 0.45f), (growl, "ZombieHurtShort", 1.25f, 0.5f)),
            death: Make((growl, "ZombieDeath", 0.7f, 0f), (snarl, "ZombieDeathRattle", 0.6f, 1.2f)));
    }

    /// <summary>
    /// The clip played back at <paramref name="pitch"/> times its speed, cut to
    /// <paramref name="seconds"/> (0 keeps it whole) with a short fade at the cut.
    /// </summary>
    public static AudioClip Repitch(AudioClip source, string name, float pitch, float seconds)
    {
        var channels = source.channels;
        var whole = (int)(source.samples / pitch);
        var frames = seconds > 0f ? Math.Min(whole, (int)(seconds * source.frequency)) : whole;
        var fade = Math.Min(frames, source.frequency / 20);
        return AudioClip.Create(name, frames, channels, source.frequency, buffer =>
        {
            var data = source.Data;
            var last = source.samples - 1;
            for (var i = 0; i < frames; i++)
            {
                var at = i * pitch;
                var a = Math.Min((int)at, last);
                var b = Math.Min(a + 1, last);
                var t = at - a;
                var gain = frames - i <= fade && frames < whole ? (frames - i) / (float)fade : 1f;
                for (var c = 0; c < channels; c++)
                    buffer[i * channels + c] = (data[a * channels + c] * (1f - t) + data[b * channels + c] * t) * gain;
            }
        });
    }
}
