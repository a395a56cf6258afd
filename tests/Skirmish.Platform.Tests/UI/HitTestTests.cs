/*
 * Tests how a pointer position or a UI path finds its target, and what happens when it can't.
 * Clicks go through the driver in UiFixture, which throws a UiDriverException with a reason when
 * the target can't be reached, while some tests send pointers or raycasts straight to the event
 * system. Click handlers count or record their calls, so the tests can tell a refused click from a
 * delivered one. At most one click is delivered per frame, which is why several tests run Frame
 * between clicks.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// Each value names one change to an otherwise clickable button, except Missing, which changes
    /// the path instead of the tree.
    /// </summary>
    public enum Setup { Covered, ParentInactive, SelfInactive, NotInteractable, GroupNotInteractable, GroupAlphaZero, GroupPassThrough, CanvasDisabled, ScaledToZero, Missing }

    [Theory]
    [InlineData(Setup.Covered, UiFailure.Covered, "covered by 'MenuUiCanvas/Popup'")]
    [InlineData(Setup.ParentInactive, UiFailure.Inactive, "ancestor 'MenuUiCanvas/mapUI' is switched off")]
    [InlineData(Setup.SelfInactive, UiFailure.Inactive, "switched off itself")]
    [InlineData(Setup.NotInteractable, UiFailure.NotInteractable, "interactable flag is off")]
    [InlineData(Setup.GroupNotInteractable, UiFailure.NotInteractable, "canvas group at 'MenuUiCanvas/mapUI' is not interactable")]
    [InlineData(Setup.GroupAlphaZero, UiFailure.HiddenByCanvasGroup, "canvas group at 'MenuUiCanvas/mapUI' (alpha 0)")]
    [InlineData(Setup.GroupPassThrough, UiFailure.HiddenByCanvasGroup, "(blocksRaycasts off)")]
    [InlineData(Setup.CanvasDisabled, UiFailure.CanvasDisabled, "disabled canvas 'MenuUiCanvas'")]
    [InlineData(Setup.ScaledToZero, UiFailure.ScaledToZero, "scaled to nothing at 'MenuUiCanvas/mapUI'")]
    [InlineData(Setup.Missing, UiFailure.NotFound, "nearest is 'MenuUiCanvas/mapUI/PlayBtn'")]
    public void A_click_that_cannot_land_fails_with_the_reason_and_runs_nothing(Setup setup, UiFailure reason, string message)
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("MenuUiCanvas");
        var map = UiFixture.Rect("mapUI", canvas.transform, 0, 0, 1920, 1080);
        var play = UiFixture.Button("PlayBtn", map);
        var clicks = 0;
        play.onClick.AddListener(() => clicks++);
        var path = "MenuUiCanvas/mapUI/PlayBtn";
        switch (setup)
        {
            // The popup is added after mapUI under the same canvas, so as a later sibling it lies
            // over the centred button.
            case Setup.Covered: UiFixture.Image("Popup", canvas.transform, 0, 0, 600, 400); break;
            case Setup.ParentInactive: map.gameObject.SetActive(false); break;
            case Setup.SelfInactive: play.gameObject.SetActive(false); break;
            case Setup.NotInteractable: play.interactable = false; break;
            // The group goes on the parent, not on the button, so the failure message has to name
            // the ancestor that is responsible.
            case Setup.GroupNotInteractable: map.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case Setup.GroupAlphaZero: map.gameObject.AddComponent<CanvasGroup>().alpha = 0; break;
            case Setup.GroupPassThrough: map.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case Setup.CanvasDisabled: canvas.enabled = false; break;
            case Setup.ScaledToZero: map.localScale = Vector3.Zero; break;
            // The last letter differs on purpose: the lookup must fail and still suggest the
            // closest existing path.
            case Setup.Missing: path = "MenuUiCanvas/mapUI/PlayBtm"; break;
        }

        var ex = Assert.Throws<UiDriverException>(() => f.Ui.Click(path));
        Assert.Equal(reason, ex.Reason);
        Assert.Contains(message, ex.Message);
        // A refused click must have no side effect, so the exception alone isn't enough to pass.
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_reachable_button_is_clicked_once_and_a_second_click_in_the_same_frame_is_refused()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("MenuUiCanvas");
        var play = UiFixture.Button("PlayBtn", canvas.transform);
        var clicks = 0;
        play.onClick.AddListener(() => clicks++);
        f.Frame();

        f.Ui.Click("MenuUiCanvas/PlayBtn");
        Assert.Equal(1, clicks);
        // The shared driver has no step between its clicks here, so the second one fails with a
        // reason rather than being lost without notice.
        var ex = Assert.Throws<UiDriverException>(() => f.Ui.Click("MenuUiCanvas/PlayBtn"));
        Assert.Equal(UiFailure.AlreadyClickedThisFrame, ex.Reason);

        // Two real taps inside one frame: the event system delivers only the first.
        f.Frame();
        // The centre of the 1920x1080 screen, where the button sits by default. The taps use
        // different pointer ids, so the limit holds across pointers and not per pointer.
        var p = new Vector2(960, 540);
        f.Events.ProcessPointer(1, p, true);
        f.Events.ProcessPointer(1, p, false);
        f.Events.ProcessPointer(2, p, true);
        f.Events.ProcessPointer(2, p, false);
        Assert.Equal(2, clicks);
        Assert.Equal(1, f.Events.droppedClicks);

        f.Frame();
        f.Ui.Click("MenuUiCanvas/PlayBtn");
        Assert.Equal(3, clicks);
    }

    [Fact]
    public void A_driver_with_a_frame_step_runs_a_frame_between_two_clicks()
    {
        using var f = new UiFixture();
        // Given a frame callback, the driver advances the frame itself where a second click would
        // otherwise be refused. Two clicks cost one frame, not two: the first needs no step.
        var ui = new UiDriver(f.Engine, f.Frame);
        var canvas = f.Canvas("C");
        var clicks = 0;
        UiFixture.Button("A", canvas.transform, -300).onClick.AddListener(() => clicks++);
        UiFixture.Button("B", canvas.transform, 300).onClick.AddListener(() => clicks++);
        var frame = f.Engine.Clock.FrameCount;
        ui.Click("C/A");
        ui.Click("C/B");
        Assert.Equal(2, clicks);
        Assert.Equal(frame + 1, f.Engine.Clock.FrameCount);
    }

    [Fact]
    public void The_topmost_in_draw_order_takes_the_hit_canvas_order_first_then_later_siblings()
    {
        using var f = new UiFixture();
        var low = f.Canvas("Low", sortingOrder: 0);
        var high = f.Canvas("High", sortingOrder: 5);
        var clicked = new List<string>();
        UiFixture.Button("Under", high.transform, 0, 0, 100, 100).onClick.AddListener(() => clicked.Add("Under"));
        UiFixture.Button("Over", high.transform, 0, 0, 100, 100).onClick.AddListener(() => clicked.Add("Over"));
        UiFixture.Button("Behind", low.transform, 0, 0, 300, 300).onClick.AddListener(() => clicked.Add("Behind"));

        Assert.Equal("Over", f.Events.Raycast(new Vector2(960, 540)).gameObject!.name);
        // Behind is larger than Over, but its centre lies under it. The refused click doesn't use
        // up the frame's click, since the next one succeeds without a Frame in between.
        var e = Assert.Throws<UiDriverException>(() => f.Ui.Click("Low/Behind"));
        Assert.Contains("covered by 'High/Over'", e.Message);

        // A child's raycast target passes the click up to the button that holds it.
        var label = UiFixture.Image("Label", high.transform.Find("Over")!, 0, 0, 50, 50);
        f.Ui.Click("High/Over/Label");
        Assert.Equal(["Over"], clicked);

        // Not a raycast target, a blocking-off group, or sort order below: the hit falls through.
        f.Frame();
        // Both the label and Over must stop taking hits, because either alone would still catch
        // the point. Under is taken out by its group instead, which leaves Behind as the first
        // hit.
        label.raycastTarget = false;
        high.transform.Find("Over")!.gameObject.GetComponent<Image>()!.raycastTarget = false;
        high.transform.Find("Under")!.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Assert.Equal("Behind", f.Events.Raycast(new Vector2(960, 540)).gameObject!.name);
        high.transform.Find("Over")!.gameObject.GetComponent<Image>()!.raycastTarget = true;
        Assert.Equal("Over", f.Events.Raycast(new Vector2(960, 540)).gameObject!.name);
        // Moves the whole High canvas below Low's order of 0. No frame runs between these changes,
        // so each raycast has to see the current state.
        high.sortingOrder = -1;
        Assert.Equal("Behind", f.Events.Raycast(new Vector2(960, 540)).gameObject!.name);
    }

    [Fact]
    public void A_press_dragged_off_the_button_does_not_click_it_and_handlers_get_drag_events()
    {
        using var f = new UiFixture();
        var canvas = f.Canvas("C");
        var clicks = 0;
        var button = UiFixture.Button("B", canvas.transform, 0, 0, 200, 200);
        button.onClick.AddListener(() => clicks++);
        var pad = UiFixture.Image("Pad", canvas.transform, 600, 0, 300, 300).gameObject.AddComponent<DragRecorder>();

        // The button reaches 100 units from its centre, so a drag of 400 ends well outside it. The
        // pad starts at 600 - 150 = 450, so the release doesn't land there either.
        f.Ui.Drag("C/B", 400, 0);
        Assert.Equal(0, clicks);

        f.Ui.Drag("C/Pad", 60, -30, steps: 3);
        // Three steps give three drag events of (20, -10) each, and the release is reported before
        // the drag's end.
        Assert.Equal(["down", "begin", "drag", "drag", "drag", "up", "end"], pad.events);
        Assert.Equal(new Vector2(60, -30), pad.total);
        // The press position stays at the pad's centre, 960 + 600 = 1560, and doesn't follow the
        // pointer.
        Assert.Equal(new Vector2(1560, 540), pad.pressPosition);
    }

    /// <summary>
    /// Logs pointer events in the order they arrive. The total sums the deltas of drag events only,
    /// so it matches the whole path only if no movement is lost between begin and end.
    /// </summary>
    sealed class DragRecorder : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> events = [];
        public Vector2 total;
        public Vector2 pressPosition;
        public void OnPointerDown(PointerEventData e) { events.Add("down"); pressPosition = e.pressPosition; }
        public void OnPointerUp(PointerEventData e) => events.Add("up");
        public void OnBeginDrag(PointerEventData e) => events.Add("begin");
        public void OnDrag(PointerEventData e) { events.Add("drag"); total += e.delta; }
        public void OnEndDrag(PointerEventData e) => events.Add("end");
    }
}
