/*
 * Turns a command line into a running game and an exit code. Main parses the options, settles the
 * data folder, attaches the file log, then builds a DesktopHost and returns what its Run gives.
 * Failures in the first two steps are written to the console because no file log is attached yet;
 * exceptions from building or running the host go through Log.
 */
using Skirmish.Desktop.Audio;
using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Storage;
using Skirmish.Platform.Timing;

namespace Skirmish.Desktop;

public static class Program
{
    /// <summary>Exit codes: 0 done, 1 a failure while running (window, data folder, screenshot), 2 a bad command line.</summary>
    public static int Main(string[] args)
    {
        DesktopOptions options;
        try { options = DesktopOptions.Parse(args); }
        catch (OptionsException ex)
        {
            Console.Error.WriteLine($"Skirmish: {ex.Message}");
            Console.Error.WriteLine("Try 'Skirmish --help' for the options.");
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        string dataFolder;
        try { dataFolder = DataFolder.Resolve(args, Environment.GetEnvironmentVariable); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"Skirmish: couldn't use the data folder: {ex.Message}");
            return 1;
        }

        using var fileLog = new FileLogSink(dataFolder, new SystemWallClock());
        Log.AddSink(fileLog);
        try
        {
            // Declared inside the try, so the host is disposed before the catch or finally runs,
            // and whatever it logs while closing still reaches the file sink.
            using var host = new DesktopHost(options, dataFolder, engine =>
            {
                GameBoot.Register(engine, dataFolder, RaylibAudioDevice.CreateOrSilent(), Path.Combine(dataFolder, "cache", "audio"));
                Hosting.XdgUrlService.Install(engine);
            });
            return host.Run();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "The game stopped");
            return 1;
        }
        finally
        {
            Log.RemoveSink(fileLog);
        }
    }
}
