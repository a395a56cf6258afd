using Skirmish.Desktop.Hosting;

namespace Skirmish.Desktop.Tests.Hosting;

public class XdgUrlServiceTests
{
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://example.org/privacy")]
    [InlineData("--help")]
    [InlineData("https://user:pass@example.org/")]
    [InlineData("")]
    public void An_address_that_is_not_plain_https_never_reaches_the_browser(string url) =>
        Assert.False(new XdgUrlService().Open(url));
}
