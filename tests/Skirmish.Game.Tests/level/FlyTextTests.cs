/*
 * Checks that the fly-text controller reuses its text objects: three numbers shown together take
 * three texts, which go back to flyTextsList when their flight ends and are taken out again by the
 * next three calls.
 */
using Skirmish.Game.Level;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class FlyTextTests
{
    [Fact]
    public void Three_numbers_at_once_use_three_texts_and_the_next_three_reuse_them_each_darting_at_least_50_pixels()
    {
        using var run = LevelRun.Start(GameMode.Classic, MapId.IceWall);
        var ctrl = run.Ctrl.flyTextCtrl!;
        var origin = ctrl.transform.position;
        for (var i = 0; i < 3; i++) ctrl.ShowFlyText((10 * i).ToString(), new Color(1, 0, 0, 1));
        run.Game.Advance(0.25f);

        var texts = ctrl.GetComponentsInChildren<FlyText>().ToList();
        Assert.Equal(3, texts.Count);
        Assert.All(texts, t =>
        {
            var moved = t.transform.position - origin;
            // The sign is dropped and each axis is held to the range by itself, so a text may dart
            // toward any of the four corners.
            Assert.InRange(MathF.Abs(moved.X), 50f, 100f);
            Assert.InRange(MathF.Abs(moved.Y), 50f, 100f);
        });
        Assert.Equal(new Color(1, 0, 0, 1), texts[0].myText!.color);

        run.Game.Advance(0.4f);
        Assert.Empty(ctrl.GetComponentsInChildren<FlyText>());
        Assert.Equal(3, ctrl.flyTextsList.Count);

        for (var i = 0; i < 3; i++) ctrl.ShowFlyText("7", new Color(1, 0, 1, 1));
        // An empty list while there are still three children in all, hidden ones included, shows
        // that the waiting texts were taken and no fourth was made.
        Assert.Empty(ctrl.flyTextsList);
        Assert.Equal(3, ctrl.GetComponentsInChildren<FlyText>(includeInactive: true).Length);
        Assert.All(texts, t => Assert.Equal("7", t.myText!.text));
    }
}
