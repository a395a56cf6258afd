/*
 * Covers two things the game keeps in its data folder: the remote configuration it reads, and the
 * analytics and crash files it writes. Boot starts a game on a given folder and returns once the
 * ads and the configuration are ready. The theory then compares the applied values, the saved rate
 * and the logged errors for good and bad files. The other test provokes a crash, closes the game
 * and reads both logs back as JSON lines.
 */
using System.Text.Json;
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Analytics;
using Skirmish.Platform.Storage;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class RemoteConfigAndAnalyticsTests
{
    static TestGame Boot(string folder)
    {
        var game = AdsTesting.BootWithSdk(dataFolder: folder, withManagers: true, configure: SdkFixtures.Accepted());
        game.WaitForAdsReady();
        // Waiting for Ready keeps a test from reading the defaults merely because the file has not
        // been applied yet.
        game.PlayUntil(() => game.Engine.GetService<RemoteConfigFile>().Ready, 2, "remote configuration arriving");
        return game;
    }

    // file: the remote configuration file's text, or null for none.
    [Theory]
    [InlineData(null, 180, 300, false, "")]
    [InlineData("""{ "IntAdRate": "60", "OpnAdRate": 90, "ActiveIconAd": "True" }""", 60, 90, true, "")]
    [InlineData("""{ "IntAdRate": "soon", "ActiveIconAd": "yes" }""", 180, 300, false, "field \"IntAdRate\" must be a whole number")]
    [InlineData("""{ "IntAdRate": [60], "OpnAdRate": "-5" }""", 180, 300, false, "field \"IntAdRate\" must be a text, a number or a boolean")]
    [InlineData("""{ "IntAdRate": "60", """, 180, 300, false, "not valid JSON")]
    [InlineData("""[ "IntAdRate" ]""", 180, 300, false, "the top level must be an object")]
    public void Remote_values_apply_and_a_missing_or_malformed_file_leaves_the_defaults(string? file, int intRate, int opnRate, bool iconAds, string error)
    {
        var folder = SdkFixtures.NewFolder();
        try
        {
            if (file is not null) File.WriteAllText(Path.Combine(folder, RemoteConfigFile.FileName), file);
            // Declared inside the try block, the game is disposed before the finally clause
            // removes the folder it uses.
            using var game = Boot(folder);
            var ads = game.AdsManager();
            // With "IntAdRate" as "60" and "OpnAdRate" as the number 90, this is (60, 90, true):
            // text and numbers both count. A bad field leaves its own default, so "soon" gives 180
            // and "-5" gives 300.
            Assert.Equal((intRate, opnRate, iconAds), (ads.IntAdRate, ads.OpnAdRate, ZV_MyAdsMgr.Instance!.ActiveIconAd));
            // Left and right must agree. Of the rows, just the second changes the rate from 180,
            // so there 60 must be saved; in the others the rate must not be saved as 180.
            Assert.Equal(file is not null && intRate != 180, SaveFile.HasKey(ZV_AdsMgr.INT_AD_RATE) && SaveFile.GetInt(ZV_AdsMgr.INT_AD_RATE) == intRate);
            // A missing file is no error. A faulty one must log an error that names both the file
            // and the fault.
            if (error.Length == 0) Assert.Empty(game.Log.Errors);
            else Assert.Contains(game.Log.Errors, e => e.Contains(RemoteConfigFile.FileName) && e.Contains(error));
        }
        finally { SdkFixtures.Remove(folder); }
    }

    sealed class Faulty : Component
    {
        /// <summary>
        /// The message carries the user's home folder on purpose, so the test can show that it is
        /// replaced before it is written.
        /// </summary>
        protected override void Update() => throw new InvalidOperationException("broken at " + Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
    }

    [Fact]
    public void Analytics_and_crash_reports_are_written_locally_without_personal_data()
    {
        var folder = SdkFixtures.NewFolder();
        try
        {
            using (var game = Boot(folder))
            {
                // The scene must be reached first, since the "screen_view" event for Home is
                // looked for below.
                game.PlayUntil(() => Skirmish.Platform.Objects.SceneManager.GetActiveScene()?.name == "Home", 10, "the Home scene");
                var faulty = new GameObject("Faulty").AddComponent<Faulty>();
                // One frame runs the failing Update; the component is then destroyed so that it
                // does not go on throwing.
                game.Frame();
                Skirmish.Platform.Objects.EngineObject.Destroy(faulty.gameObject);
                game.Frame();
            }
            // Read after the block above has disposed the game, so that the log is complete.
            var events = ReadLines(Path.Combine(folder, LocalAnalytics.EventsFile));
            Assert.Equal("session_start", events[0].GetProperty("event").GetString());
            Assert.Contains(events, e => e.GetProperty("event").GetString() == "screen_view" && e.GetProperty("values").GetProperty("screen").GetString() == "Home");
            // A launch has one session id, and every event carries it.
            Assert.All(events, e => Assert.Equal(events[0].GetProperty("session").GetString(), e.GetProperty("session").GetString()));

            var crashes = ReadLines(Path.Combine(folder, LocalAnalytics.CrashesFile));
            Assert.NotEmpty(crashes);
            var crash = crashes[0];
            Assert.True(crash.GetProperty("fatal").GetBoolean());
            Assert.Equal(typeof(InvalidOperationException).FullName, crash.GetProperty("type").GetString());
            // The home folder is reduced to "~" and the rest of the message is kept.
            Assert.Equal("broken at ~", crash.GetProperty("message").GetString());
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            // Searches the raw file, so other fields and later crash entries are covered too.
            Assert.DoesNotContain(home, File.ReadAllText(Path.Combine(folder, LocalAnalytics.CrashesFile)));
        }
        finally { SdkFixtures.Remove(folder); }
    }

    /// <summary>
    /// Expects one JSON value per line; a blank line would make Parse throw. Clone makes each
    /// element independent of the document it came from.
    /// </summary>
    static List<JsonElement> ReadLines(string path) =>
        File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
}
