/*
 * Checks which addresses a local folder, registered as the mirror of an https prefix, will answer.
 * Each case builds a fresh temporary root with the mirror folder inside it and one file beside it,
 * asks for a single address, runs a frame so that the report can arrive, and compares either the
 * file's text or the error message. The root is deleted even when an assertion fails.
 */
using Skirmish.Platform.Hosting;
using Skirmish.Platform.Services.Downloads;

namespace Skirmish.Platform.Tests.Services;

public class LocalDownloadServiceTests
{
    // An address from outside can reach only the files of its mirror folder, and only by https.
    [Theory]
    [InlineData("https://promo.test.example/icons/A.png", "A")]
    [InlineData("https://PROMO.test.example/icons/A.png?v=2", "A")]
    [InlineData("https://promo.test.example/icons/../secret.txt", "404 not found")]          // the address's own ".." leaves the mirror's path
    [InlineData("https://promo.test.example/icons/%2e%2e/secret.txt", "404 not found")]
    [InlineData("https://promo.test.example/icons/sub%2F..%2F..%2Fsecret.txt", "404 not found")]
    [InlineData("https://promo.test.example/icons/Big.png", "over the cap of 16")]
    [InlineData("https://promo.test.example/icons/None.png", "404 not found")]
    [InlineData("http://promo.test.example/icons/A.png", "not an absolute https address")]
    [InlineData("file:///etc/passwd", "not an absolute https address")]
    [InlineData("https://other.example/icons/A.png", "404 not found")]
    public void Addresses_are_served_only_from_inside_their_mirror(string url, string expected)
    {
        // The random name keeps cases and parallel runs from sharing a folder.
        var root = Path.Combine(Path.GetTempPath(), "skirmish-mirror-" + Guid.NewGuid().ToString("N"));
        var mirror = Path.Combine(root, "icons");
        Directory.CreateDirectory(mirror);
        try
        {
            File.WriteAllText(Path.Combine(mirror, "A.png"), "A");
            // Seventeen characters are one byte more than the cap of 16 passed to Get, the
            // smallest file that must be refused.
            File.WriteAllText(Path.Combine(mirror, "Big.png"), new string('x', 17));
            // This file really exists one level above the mirror, so a 404 for it shows that the
            // path was refused, not that nothing was there. For example,
            // sub%2F..%2F..%2Fsecret.txt decodes to a path that would land exactly here.
            File.WriteAllText(Path.Combine(root, "secret.txt"), "secret");
            using var host = new HeadlessHost(new Engine());
            var downloads = LocalDownloadService.Install(host.Engine);
            downloads.AddMirror("https://promo.test.example/icons", mirror);

            DownloadResult? result = null;
            downloads.Get(url, 16, r => result = r);
            Assert.Null(result); // reports arrive on the main loop, never inside the call
            host.Frames(1);

            // Success and failure are folded into one string, so a single expected column can hold
            // either the file's content or a part of the error.
            var got = result!.Ok ? System.Text.Encoding.UTF8.GetString(result.Data!) : result.Error!;
            Assert.Contains(expected, got);
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
