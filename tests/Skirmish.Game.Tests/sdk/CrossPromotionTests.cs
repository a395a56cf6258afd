/*
 * Runs the icon cross-promotion from remote configuration to the title screen, against a download
 * host that is really a local folder. Each test fills a PromoFixture with a version file, a
 * tab-separated configuration and pictures, and Boot then starts the game and waits until the icon
 * chain is done. The surviving ads are read from ZV_MyAdsMgr, the rejections from the game log and
 * the traffic from LocalDownloadService. A last theory calls PromoFileCheck directly, with no game
 * running.
 */
using Skirmish.Game.Testing;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Downloads;
using Skirmish.Platform.Services.Urls;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class CrossPromotionTests
{
    static TestGame Boot(string dataFolder, PromoFixture host)
    {
        // The configuration has to be in the data folder before the game boots, since it is what
        // switches the icon ads on and names the host's files.
        File.WriteAllText(Path.Combine(dataFolder, "remote-config.json"), host.RemoteConfig);
        var game = AdsTesting.BootWithSdk(dataFolder: dataFolder, withManagers: true, configure: root =>
        {
            SdkFixtures.Accepted()(root);
            AddMirror(host);
        });
        // The pattern is false while Instance is still null, so this waits for both the manager's
        // start and the end of its downloads.
        game.PlayUntil(() => ZV_MyAdsMgr.Instance is { IconChain.Done: true }, 5, "the icon ads arriving");
        return game;
    }

    /// <summary>
    /// Maps the https host to the fixture's folder, so a request for its Alpha.png is answered from
    /// the file of that name on disk.
    /// </summary>
    static void AddMirror(PromoFixture host) =>
        Skirmish.Platform.Engine.Current.GetService<LocalDownloadService>().AddMirror(PromoFixture.Host, host.Folder);

    /// <summary>
    /// Builds one configuration line. Priority is a string so that a test can pass a bad one, and
    /// trimming the last tab leaves a row without a checksum with five fields instead of six.
    /// </summary>
    static string Row(string name, string id, string priority, string url, string sha = "") =>
        string.Join('\t', name, id, priority, url, "https://store.test.example/" + name, sha).TrimEnd('\t');

    [Fact]
    public void Bad_downloads_are_rejected_by_name_and_field_and_the_icon_cycles_the_good_ones()
    {
        using var host = new PromoFixture();
        var alpha = PromoFixture.Png(64, 64, 250);
        var damaged = PromoFixture.Png(64, 64, 10);
        // Counted from the end, IEND takes 12 bytes and the IDAT checksum 4, so ^20 is the fourth
        // byte from the end of the IDAT body.
        damaged[^20] ^= 0xFF; // inside the picture data: its chunk checksum no longer holds
        host.Write("Alpha.png", alpha);
        host.Write("Beta.png", PromoFixture.Png(32, 48));
        host.Write("Broken.png", damaged);
        // Whole and readable, but of another shade than Alpha, whose checksum its row carries; the
        // checksum is thus the one check it fails.
        host.Write("Fake.png", PromoFixture.Png(64, 64, 99));
        host.Write("IconVersion.txt", "7\n");
        host.Write("IconCfg.txt", string.Join('\n',
            "Name\tIdentifier\tPriority\tUrl\tStoreUrl",
            Row("Alpha", "pub.alpha", "30", host.Url("Alpha.png"), PromoFixture.Sha(alpha)),
            Row("Beta", "pub.beta", "20", host.Url("Beta.png")),
            Row("Broken", "pub.broken", "25", host.Url("Broken.png")),
            Row("Fake", "pub.fake", "15", host.Url("Fake.png"), PromoFixture.Sha(alpha)),
            Row("../evil", "pub.evil", "40", host.Url("Alpha.png")),
            Row("Self", "skirmish", "50", host.Url("Alpha.png")),
            Row("Zero", "pub.zero", "0", host.Url("Alpha.png")),
            Row("Gamma", "pub.gamma", "high", host.Url("Alpha.png")),
            Row("Plain", "pub.plain", "10", "http://promo.test.example/Alpha.png")));
        var data = SdkFixtures.NewFolder();
        try
        {
            // This block ends the first game before the second one boots on the same data folder,
            // so what carries over is what was saved there.
            using (var game = Boot(data, host))
            {
                var mgr = ZV_MyAdsMgr.Instance!;
                Assert.Equal(["Alpha", "Beta"], mgr.m_IconAds.Select(a => a.Name));
                var warnings = string.Join("\n", game.Log.Entries.Select(e => e.Message));
                Assert.Contains("line 6: field \"Name\" \"../evil\" is not a plain file name", warnings);
                Assert.Contains("line 9: field \"Priority\" is not a whole number", warnings);
                Assert.Contains("line 10: field \"Url\" is not an absolute https address", warnings);
                Assert.Contains($"{host.Url("Broken.png")} (\"Broken\", field \"Url\"): the PNG chunk \"IDAT\" is damaged", warnings);
                Assert.Contains($"{host.Url("Fake.png")} (\"Fake\", field \"Url\"): its SHA-256 does not match", warnings);
                // A picture that fails its check must not stay in the cache folder, where a later
                // launch could pick it up.
                Assert.False(File.Exists(Path.Combine(data, ZV_MyAdsMgr.IconFolder, "Broken.png")));
                // version, configuration, then Alpha and Beta once and the two bad ones three times each
                Assert.Equal(2 + 2 + 2 * PromoChain.DownloadAttempts, game.Engine.GetService<LocalDownloadService>().Requests);

                // The title screen's icon slot shows Alpha, then Beta, then Alpha again.
                ZV_MyIconAdsUi? TitleIcon() => Skirmish.Game.Home.HomeMgr.Instance?.m_HomeUiCanvas?.MyIconAdsUi?.GetComponent<ZV_MyIconAdsUi>();
                // Null until the home screen and its icon slot exist, which is why the slot is
                // polled for before use.
                game.PlayUntil(() => TitleIcon() != null, 10, "the title screen's icon slot");
                var ui = TitleIcon()!;
                var seen = new List<string>();
                for (var i = 0; i < 3; i++)
                {
                    // The name is read while the button is active, then the loop waits for it to
                    // go, so each pass records a separate showing. The limits leave a little
                    // slack: 11 s for an icon that stays 10 s.
                    game.PlayUntil(() => ui.iconBtn!.gameObject.activeSelf, 1.5f, "the next icon dropping in");
                    seen.Add(ui.m_CurIconAd!.Name);
                    game.PlayUntil(() => !ui.iconBtn!.gameObject.activeSelf, 11f, "the icon rising away after its 10 s");
                }
                Assert.Equal(["Alpha", "Beta", "Alpha"], seen);
                // The loop ended with the button inactive, so the handler is called directly; it
                // opens the store page of the last icon shown, Alpha.
                ui.OnClickIconBtn();
                Assert.Equal(["https://store.test.example/Alpha"], game.Engine.GetService<Skirmish.Platform.Services.Url.RecordingUrlService>().Opened);
            }

            // Same version (blanks aside): the checked cache is used and nothing but the version is fetched.
            host.Write("IconVersion.txt", "  7 \n");
            using var again = Boot(data, host);
            Assert.Equal(["Alpha", "Beta"], ZV_MyAdsMgr.Instance!.m_IconAds.Select(a => a.Name));
            Assert.Equal(1, again.Engine.GetService<LocalDownloadService>().Requests);
        }
        finally { SdkFixtures.Remove(data); }
    }

    [Fact]
    public void A_configuration_of_only_this_game_gives_no_icon()
    {
        using var host = new PromoFixture();
        host.Write("IconVersion.txt", "1");
        // The identifier is the game's own, so the single row is dropped. The list is then empty,
        // and asking for the next icon must give null and not fail.
        host.Write("IconCfg.txt", "header\n" + Row("Self", "skirmish", "50", host.Url("Self.png")) + "\n");
        var data = SdkFixtures.NewFolder();
        try
        {
            using var game = Boot(data, host);
            Assert.Empty(ZV_MyAdsMgr.Instance!.m_IconAds);
            Assert.Null(ZV_MyAdsMgr.Instance.GetNextIconAd());
        }
        finally { SdkFixtures.Remove(data); }
    }

    // A downloaded picture or video is used only when whole, of a sane size and, when given, of the right checksum.
    [Theory]
    [InlineData("good", null)]
    [InlineData("empty", "the file is empty")]
    [InlineData("text", "not a PNG file")]
    [InlineData("cut", "the PNG ends before its last chunk")]
    [InlineData("huge", "the picture is 2000 x 8, outside 1 to 1024 pixels a side")]
    [InlineData("sha", "its SHA-256 does not match the configuration")]
    [InlineData("over", "bytes is over the cap of 40")]
    public void Icon_files_are_checked_before_use(string kind, string? error)
    {
        var png = PromoFixture.Png(16, 16);
        // Each kind spoils one thing about a 16 x 16 picture under a cap of 1,048,576 bytes.
        // Cutting 6 bytes leaves half of the 12-byte IEND chunk. The cap of 40 is too small for
        // any PNG built here, as its signature, IHDR and IEND alone take 8 + 25 + 12 = 45 bytes.
        var (data, cap, sha) = kind switch
        {
            "empty" => ([], 1 << 20, ""),
            "text" => ("<html>not found</html>"u8.ToArray(), 1 << 20, ""),
            "cut" => (png[..^6], 1 << 20, ""),
            "huge" => (PromoFixture.Png(2000, 8), 1 << 20, ""),
            "sha" => (png, 1 << 20, new string('0', 64)),
            "over" => (png, 40, ""),
            _ => (png, 1 << 20, PromoFixture.Sha(png)),
        };
        // The result is the error text, or null for a file that may be used; 1024 is the longest
        // side allowed.
        var found = PromoFileCheck.CheckIcon(data, cap, 1024, sha, out _, out _);
        if (error is null) Assert.Null(found);
        else Assert.Contains(error, found);
        // These two video checks do not depend on the theory's data. The first input is 52 bytes,
        // opening with a box of size 32 and type "ftyp", which is enough to pass; 64 zero bytes
        // have no such box.
        Assert.Null(PromoFileCheck.CheckVideo([0, 0, 0, 32, .. "ftypisom"u8, .. new byte[40]], 1 << 20, ""));
        Assert.Equal("not an MP4 file (no \"ftyp\" box)", PromoFileCheck.CheckVideo(new byte[64], 1 << 20, ""));
    }
}
