using System.Collections.Concurrent;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Audio.Synth;

/// <summary>
/// The game's sounds by name. They are synthesized at start (all at once, in parallel) and kept
/// as 16-bit WAV files in a cache folder, so later starts only read them back; a missing, corrupt
/// or outdated file is made again.
/// </summary>
public sealed class SoundLibrary
{
    /// <summary>Raise when any generator changes, so old caches are made again.</summary>
    public const int SynthVersion = 1;
    public const int DefaultSeed = 20240611;
    public const string StampFile = "synth-version.txt";

    readonly Dictionary<string, AudioClip> clips;
    readonly HashSet<string> reportedMissing = [];

    SoundLibrary(Dictionary<string, AudioClip> clips, int generated, int fromCache)
    {
        this.clips = clips;
        GeneratedCount = generated;
        LoadedFromCacheCount = fromCache;
    }

    public IReadOnlyCollection<string> Names => clips.Keys;
    public int GeneratedCount { get; }
    public int LoadedFromCacheCount { get; }

    /// <summary>Every sound, read from <paramref name="cacheFolder"/> where it is valid and made (and written there) where not. Null: no cache.</summary>
    public static SoundLibrary Load(string? cacheFolder, int seed = DefaultSeed)
    {
        var names = SoundNames.All;
        var stamp = $"synth {SynthVersion} seed {seed} rate {Dsp.Rate}";
        var cacheUsable = cacheFolder is not null && PrepareCache(cacheFolder, stamp);
        var results = new ConcurrentDictionary<string, (AudioClip clip, bool generated)>();
        // Workers have no engine of their own: their warnings are logged on this thread afterwards.
        var warnings = new ConcurrentQueue<string>();

        Parallel.ForEach(names, name =>
        {
            var path = cacheUsable ? Path.Combine(cacheFolder!, name + ".wav") : null;
            if (path is not null && TryRead(path, name, warnings, out var cached))
            {
                results[name] = (cached, false);
                return;
            }
            var samples = SoundRecipes.Make(name, seed);
            var clip = new AudioClip(name, samples, 1, Dsp.Rate);
            if (path is not null) TryWrite(path, clip, warnings);
            results[name] = (clip, true);
        });

        foreach (var warning in warnings.OrderBy(w => w, StringComparer.Ordinal)) Log.Warn(warning);
        if (cacheUsable) TryWriteStamp(cacheFolder!, stamp);
        var generated = results.Values.Count(r => r.generated);
        var dict = names.ToDictionary(n => n, n => results[n].clip);
        return new SoundLibrary(dict, generated, names.Count - generated);
    }

    /// <summary>A clip by name; an unknown name logs an error once and gives none, so the sound is just not heard.</summary>
    public AudioClip? Get(string name)
    {
        if (clips.TryGetValue(name, out var clip)) return clip;
        lock (reportedMissing)
            if (reportedMissing.Add(name)) Log.Error($"audio: no sound named '{name}'");
        return null;
    }

    public AudioClip this[string name] => Get(name) ?? throw new KeyNotFoundException($"No sound named '{name}'");

    public bool TryGet(string name, out AudioClip clip) => clips.TryGetValue(name, out clip!);

    static bool PrepareCache(string folder, string stamp)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var stampPath = Path.Combine(folder, StampFile);
            if (File.Exists(stampPath) && File.ReadAllText(stampPath).Trim() == stamp) return true;
            // Another version of the generators made these files: none of them can be trusted.
            foreach (var name in SoundNames.All)
            {
                var path = Path.Combine(folder, name + ".wav");
                if (File.Exists(path)) File.Delete(path);
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"audio: the sound cache '{folder}' cannot be used ({ex.Message}); sounds are made in memory");
            return false;
        }
    }

    static bool TryRead(string path, string name, ConcurrentQueue<string> warnings, out AudioClip clip)
    {
        clip = null!;
        if (!File.Exists(path)) return false;
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (!WavCodec.TryDecode(bytes, out var samples, out var channels, out var rate, out var error))
            {
                warnings.Enqueue($"audio: cached sound '{path}' is corrupt ({error}); making it again");
                return false;
            }
            if (channels != 1 || rate != Dsp.Rate || samples.Length == 0)
            {
                warnings.Enqueue($"audio: cached sound '{path}' has the wrong layout ({channels} channels, {rate} Hz); making it again");
                return false;
            }
            clip = new AudioClip(name, samples, channels, rate);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            warnings.Enqueue($"audio: cached sound '{path}' cannot be read ({ex.Message}); making it again");
            return false;
        }
    }

    static void TryWrite(string path, AudioClip clip, ConcurrentQueue<string> warnings)
    {
        var temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, WavCodec.Encode(clip.Data, clip.channels, clip.frequency));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            warnings.Enqueue($"audio: sound '{clip.name}' cannot be cached at '{path}' ({ex.Message})");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    static void TryWriteStamp(string folder, string stamp)
    {
        try { File.WriteAllText(Path.Combine(folder, StampFile), stamp + "\n"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"audio: the sound cache stamp cannot be written ({ex.Message})");
        }
    }
}
