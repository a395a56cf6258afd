/*
 * Plays a won level through DesktopHost inside the test process, with a system in the input phase
 * acting as the player. Frame by frame that system waits for the Next button to show, claims the
 * reward, waits for the reward panel to go and then presses Next. The asserts run after the host
 * returns and read the balance, the level progress and the current level from static game state.
 * The ProcessStatics collection keeps this class from running in parallel with others that carry
 * the same collection name.
 */
using Skirmish.Desktop.Demo;
using Skirmish.Desktop.Hosting;
using Skirmish.Game;
using Skirmish.Game.Level;
using Skirmish.Game.Results;
using Skirmish.Platform;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Tests.Smoke;

/// <summary>A won level in the real window: its pass-level screen credits the claimed reward and Next plays the next level.</summary>
[Collection(ProcessStatics.Name)]
public sealed class ResultWindowTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "skirmish-result-smoke", Guid.NewGuid().ToString("N"));

    public ResultWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }

    // About eleven seconds of play at 60 frames/s: the screen shows after five, the next level is set up three later.
    [DisplayFact]
    public void Claim_credits_the_balance_and_next_starts_the_next_level()
    {
        var data = Path.Combine(folder, "data");
        var shot = Path.Combine(folder, "next-level.png");
        var options = DesktopOptions.Parse(["--scene", ResultShowcase.PassLevelScene, "--screenshot", shot, "--frames", "660"]);
        PassLevelUi? screen = null;
        var (balanceBefore, offered, nextPressed) = (0, 0, false);
        using var host = new DesktopHost(options, data, engine =>
        {
            GameBoot.Register(engine, data);
            var ui = new UiDriver(engine);
            engine.AddSystem(FramePhase.Input, "smoke.claim-then-next", _ =>
            {
                if (nextPressed) return;
                screen ??= GameCtrl.instance?.resultScreen?.GetComponent<PassLevelUi>();
                // Until the level has ended and Next is visible there is nothing to press, so the
                // system just tries again next frame.
                if (screen is null || !ui.IsShown(UiPath.Of(screen.passLevelNextBtn!))) return;
                // The claim button doubles as the step marker: while it is interactable the reward
                // is unclaimed. Balance and offer are read before the click, since the click is
                // what leads to the credit.
                if (screen.claimRewardsBtn!.interactable)
                {
                    (balanceBefore, offered) = (GetMoneyCount(), screen.offeredCoins);
                    ui.Click(UiPath.Of(screen.claimRewardsBtn));
                }
                else if (!ui.IsShown(UiPath.Of(screen.videoGetRewardsUi!)))
                {
                    // The icons have landed and the reward panel has gone: on to the next level.
                    nextPressed = true;
                    ui.Click(UiPath.Of(screen.passLevelNextBtn!));
                }
            });
        });

        Assert.Equal(0, host.Run());

        Assert.True(nextPressed, "the pass-level screen never offered its reward and the Next button");
        // The offer is 100 coins a kill and 25 a head shot; 3 kills with 2 head shots would make
        // 350.
        Assert.Equal(ResultShowcase.Kills * 100 + ResultShowcase.HeadShots * 25, offered);
        Assert.Equal(balanceBefore + offered, GetMoneyCount());
        Assert.Equal(ResultShowcase.Level + 1, MaxLevelCountOf(MapId.DustWall));
        var next = GameCtrl.instance;
        Assert.NotNull(next);
        Assert.True(next.currentLevelCount == ResultShowcase.Level + 1, $"the next level did not start: level {next.currentLevelCount}");
        Assert.Equal("LV" + (ResultShowcase.Level + 1), next.currentLevelCountText!.text);
        // A time scale other than 1 would leave the next level frozen or running at the wrong
        // speed.
        Assert.Equal(1f, Skirmish.Platform.Timing.Time.timeScale);
    }
}
