/*
 * Boots the game on a remote config file that announces a version, then checks when the update
 * prompt shows, which buttons it has and how long a dismissal lasts. Boot writes the file before
 * the start and plays on past the arrival in the Home scene, so the prompt has had time to appear.
 * The second test boots three times on one folder, which carries the saved choice from run to run.
 */
using Skirmish.Game.Data;
using Skirmish.Game.Testing;
using Skirmish.Platform.Services.Urls;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Tests.Sdk;

[Collection(GameCollection.Name)]
public class UpdatePromptTests
{
    const string Buttons = ZV_UpdateUi.ObjectName + "/Panel/Buttons/";

    static TestGame Boot(string folder, string version, bool force)
    {
        // With two dollar signs only doubled braces are filled in, so the single ones stay as
        // JSON.
        File.WriteAllText(Path.Combine(folder, "remote-config.json"),
            $$"""{ "Version": "{{version}}", "ShowUpdate": "true", "ForceUpdate": "{{(force ? "true" : "false")}}", "UpdateTitle": "Version {{version}} is here" }""");
        var game = AdsTesting.BootWithSdk(dataFolder: folder, withManagers: true, configure: SdkFixtures.Accepted(update: true));
        game.PlayUntil(() => Skirmish.Platform.Objects.SceneManager.GetActiveScene()?.name == GameData.HomeMap, 10, "the Home scene");
        game.Play(1f);
        return game;
    }

    // The installed version is 1.0.0.
    [Theory]
    [InlineData("1.0.1", false, "LaterBtn,CancelBtn,UpdateBtn")]
    [InlineData("1.1", true, "QuitBtn,UpdateBtn")]
    [InlineData("0.9.9", false, "")]
    [InlineData("1.0.0", false, "")]
    [InlineData("next", false, "")]
    public void The_update_prompt_comes_only_for_a_newer_version(string announced, bool force, string buttons)
    {
        var folder = SdkFixtures.NewFolder();
        try
        {
            using var game = Boot(folder, announced, force);
            var ui = new UiDriver(game.Engine, game.Frame);
            var shown = "LaterBtn,CancelBtn,QuitBtn,UpdateBtn".Split(',').Where(b => ui.IsShown(Buttons + b));
            // All four buttons are tested, so an unwanted one fails too; sorting both sides makes
            // order irrelevant.
            Assert.Equal(buttons.Split(',', StringSplitOptions.RemoveEmptyEntries).Order(), shown.Order());
            // Without a prompt there is no title to read and no button to click.
            if (buttons.Length == 0) return;
            Assert.Equal($"Version {announced} is here", ui.Text(ZV_UpdateUi.ObjectName + "/Panel/Title"));
            ui.Click(Buttons + "UpdateBtn");
            Assert.Equal([GameConfig.StoreUrl()], game.Engine.GetService<Skirmish.Platform.Services.Url.RecordingUrlService>().Opened);
        }
        finally { SdkFixtures.Remove(folder); }
    }

    [Fact]
    public void Cancel_silences_the_installed_version_for_good_and_later_only_for_this_run()
    {
        var folder = SdkFixtures.NewFolder();
        try
        {
            using (var game = Boot(folder, "2.0", force: false))
            {
                new UiDriver(game.Engine, game.Frame).Click(Buttons + "LaterBtn");
                game.Play(1f);
                // Even an explicit check in the same run must not bring the prompt back after
                // Later.
                ZV_UpdateMgr.Instance!.CheckUpdate();
                game.Play(1f);
                Assert.False(new UiDriver(game.Engine).Exists(ZV_UpdateUi.ObjectName));
            }
            using (var game = Boot(folder, "2.0", force: false))
            {
                var ui = new UiDriver(game.Engine, game.Frame);
                // The prompt is back in a new run, so Later was not kept.
                Assert.True(ui.IsShown(Buttons + "CancelBtn"));
                ui.Click(Buttons + "CancelBtn");
                game.Play(1f);
            }
            using var last = Boot(folder, "2.0", force: false);
            // The same version is still announced, so only the saved Cancel can keep the prompt
            // away.
            Assert.False(new UiDriver(last.Engine).Exists(ZV_UpdateUi.ObjectName));
        }
        finally { SdkFixtures.Remove(folder); }
    }
}
