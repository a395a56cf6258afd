/*
 * Loads the shipped content and checks the pages and flags that GameConfig gives for a channel.
 * The channel test boots a game and only then sets ZVSDK.CurChannel, on which the GameConfig
 * answers depend.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Data;

[Collection(GameCollection.Name)]
public class ShippedContentTests
{
    [Fact]
    public void Every_shipped_content_file_loads_without_errors()
    {
        var errors = GameContent.LoadAll();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    [Theory]
    [InlineData(ZVSDK.SdkChannel.GooglePlay, true, true)]
    [InlineData(ZVSDK.SdkChannel.WeChat, false, false)]
    [InlineData(ZVSDK.SdkChannel.Null, false, false)]
    public void Channel_pages_come_from_the_table(ZVSDK.SdkChannel channel, bool hasPromo, bool world)
    {
        using var game = TestGame.Boot();
        ZVSDK.CurChannel = channel;
        Assert.Equal(hasPromo, GameConfig.DefaultIconCfgUrl().EndsWith("/IconCfg.txt"));
        Assert.Equal(world, GameConfig.IsWorldVersion());
        // The terms address is empty for the Null channel alone, while the address checked next
        // must exist for all three rows.
        Assert.Equal(channel == ZVSDK.SdkChannel.Null, GameConfig.TermsUrl() == "");
        Assert.StartsWith("https://", GameConfig.ThirdUrl());
    }
}
