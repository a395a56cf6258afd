using Skirmish.Game.Data;
using Skirmish.Game.Results;
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Review;
using Skirmish.Platform.Services.Urls;
using Skirmish.Platform.Storage;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class ReviewPromptTests
{
    const string Buttons = ZV_ReviewUi.ObjectName + "/Panel/Buttons/";

    static TestGame Launch(string folder)
    {
        var game = AdsTesting.BootWithSdk(dataFolder: folder, withManagers: true, configure: SdkFixtures.Accepted());
        game.PlayUntil(() => ZV_ReviewMgr.Instance is { curLaunchNum: > 0 }, 3, "the review manager starting");
        return game;
    }

    /// <summary>Plays on for some seconds of wall-clock time, then the pass-level screen asks for the prompt.</summary>
    static bool AskAfter(TestGame game, double seconds)
    {
        game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        game.Frame();
        ReviewPrompt.Ask();
        game.Frame();
        return new UiDriver(game.Engine).Exists(ZV_ReviewUi.ObjectName);
    }

    static void Press(TestGame game, string button)
    {
        new UiDriver(game.Engine, game.Frame).Click(Buttons + button);
        game.Play(0.5f);
        Assert.False(new UiDriver(game.Engine).Exists(ZV_ReviewUi.ObjectName));
    }

    [Fact]
    public void The_prompt_follows_its_schedule_of_launches_and_play_time()
    {
        var folder = SdkFixtures.NewFolder();
        try
        {
            using (var first = Launch(folder))
            {
                Assert.False(AskAfter(first, 299));
                Assert.True(AskAfter(first, 2));
                Press(first, "LaterBtn");                     // the second prompt comes two launches on
            }
            using (var second = Launch(folder)) Assert.False(AskAfter(second, 1000));
            using (var third = Launch(folder))
            {
                Assert.False(AskAfter(third, 200));            // on the target launch itself it waits the longer time
                Assert.True(AskAfter(third, 101));
                Press(third, "CancelBtn");                    // the third comes four launches on, never on this one
                Assert.False(AskAfter(third, 1000));
            }
            for (var launch = 4; launch <= 6; launch++)
            {
                using var skipped = Launch(folder);
                Assert.False(AskAfter(skipped, 1000));
            }
            using (var eighthMinusOne = Launch(folder)) Assert.False(AskAfter(eighthMinusOne, 299)); // launch 7: the target, 300 s
            using (var eighth = Launch(folder))
            {
                Assert.False(AskAfter(eighth, 179));           // past the target: 180 s
                Assert.True(AskAfter(eighth, 2));
                Press(eighth, "CancelBtn");                   // a second refusal ends it for this version
                Assert.Equal("1.0.0", Prefs.GetString(ZV_ReviewMgr.DeniedReviewVersion));
            }
            using var ninth = Launch(folder);
            Assert.False(AskAfter(ninth, 5000));
        }
        finally { SdkFixtures.Remove(folder); }
    }

    [Fact]
    public void After_a_review_the_prompt_never_returns_for_that_version()
    {
        var folder = SdkFixtures.NewFolder();
        try
        {
            using (var game = Launch(folder))
            {
                Assert.True(AskAfter(game, 300));
                // Asking again while the window is up neither opens a second one nor counts a showing.
                AskAfter(game, 10);
                Assert.Single(ZV_ReviewMgr.Instance!.transform.children, c => c.name == ZV_ReviewUi.ObjectName);
                Assert.Equal(1, Prefs.GetInt(ZV_ReviewMgr.ShowReviewCount));
                Press(game, "ReviewBtn");
                game.Frame();
                Assert.Equal(1, game.Engine.GetService<RecordingReviewService>().Launches);
                Assert.Equal("1.0.0", Prefs.GetString(ZV_ReviewMgr.ReviewedVersion));

                // The store's own flow is offered once; the rate button then opens the review page.
                ZV_ReviewMgr.Instance!.DoReviewAction();
                Assert.Equal([GameConfig.ReviewUrl()], game.Engine.GetService<Skirmish.Platform.Services.Url.RecordingUrlService>().Opened);
            }
            for (var launch = 2; launch <= 4; launch++)
            {
                using var later = Launch(folder);
                Assert.False(AskAfter(later, 5000));
            }
        }
        finally { SdkFixtures.Remove(folder); }
    }
}
