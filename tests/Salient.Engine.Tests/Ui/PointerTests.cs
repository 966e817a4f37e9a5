/*
 * Sends presses, moves and releases through the host and checks which node hears them and how they
 * turn into clicks and drags. Input gathers in the host until a Step delivers it, so several
 * events can fall into one frame. Picking starts from the topmost visual that catches the pointer,
 * and the press then climbs to a node with a handler. Ear records the gesture it hears as one line
 * of words.
 */
namespace Salient.Engine.Tests;

public sealed class PointerTests : UiFixture
{
    [Fact]
    public void Ten_clicks_within_one_frame_count_ten_and_the_finger_is_seen_in_that_frame()
    {
        var clicks = 0;
        Tile(Root).Add<Button>().Clicked.Listen(() => clicks++);
        for (var i = 0; i < 10; i++)
        {
            Host.PressMouse(Middle);
            Host.ReleaseMouse(Middle);
        }

        Host.Step();
        // The press and release are over before the step, yet the touch is still listed for this
        // frame and gone in the next.
        Assert.Equal((10, 1), (clicks, Touches.Count));
        Host.Step();
        Assert.Equal(0, Touches.Count);
    }

    [Fact]
    public void A_press_climbs_from_the_topmost_visual_and_the_rest_of_the_gesture_follows_it()
    {
        var (below, above) = (Tile(Root, 2000, 1000).Add<Ear>(), Tile(Root).Add<Ear>());
        var twin = above.Node.Add<Ear>();
        // A child without a handler covers the ear, so the press has to climb to its parent.
        Tile(above.Node);
        Tile(Root).Need<Image>().CatchesPointer = false;

        // Ends far outside the upper tile but over the lower one, which must still hear nothing.
        // Having moved, the gesture ends without a click.
        Drag(Middle, new Vector2(10, 10), frames: 2);

        Assert.Equal("press start drag drag release end", above.Heard);
        // Two handlers on one node both hear the whole gesture.
        Assert.Equal((above.Heard, ""), (twin.Heard, below.Heard));
    }

    [Fact]
    public void The_pointer_meets_turned_scaled_and_clipped_boxes_where_they_are_seen()
    {
        var tile = Tile(Root, 400, 20);
        (tile.LocalAngles, tile.LocalScale) = (new Vector3(0, 0, 45), new Vector3(2));
        // Turned by 45 degrees and doubled, the strip reaches 200 pixels from the middle along the
        // diagonal. This point is about 170 away on it, and the next one lies across it.
        Assert.Equal(tile, Canvas.Pick(Middle + new Vector2(120, 120)));
        Assert.Null(Canvas.Pick(Middle + new Vector2(120, -120)));

        tile.SetParent(Tile(Root).Add<Clipper>().Node);
        // The strip keeps its place under the new parent, but the clipper's 100 by 50 pixels do
        // not reach the point.
        Assert.Null(Canvas.Pick(Middle + new Vector2(120, 120)));

        Root.Need<Canvas>().TakesInput = false;
        Assert.Null(Canvas.Pick(Middle));
    }

    [Fact]
    public void A_button_does_not_act_when_left_unusable_or_abandoned()
    {
        var button = Tile(Root).Add<Button>();
        button.Clicked.Listen(() => Assert.Fail("Clicked."));

        Drag(Middle, Vector2.Zero);
        Host.PressMouse(Middle);
        // Gives up whatever is still pending, so the press and release before it never become a
        // click, though the pointer stays over the button.
        Host.ReleaseAll();
        Host.Step();
        Assert.Equal(ControlState.Hovered, button.State);

        button.Usable = false;
        Click(Middle);
    }

    [Fact]
    public void Fingers_are_listed_in_the_order_in_which_they_came_down()
    {
        // The higher number comes down first, so sorting by number would fail the test.
        Host.PressFinger(7, new Vector2(10, 10));
        Host.PressFinger(3, new Vector2(50, 50));
        Host.MoveFinger(7, new Vector2(20, 20));
        Host.MoveFinger(3, new Vector2(60, 60));
        Host.Step();

        Assert.Equal([new(20, 20), new(60, 60)], Touches.All.Select(touch => touch.Position));
        Assert.Equal(new Vector2(20, 20), Touches.Position);
    }

    [Fact]
    public void A_failing_handler_is_reported_with_its_path()
    {
        Tile(Root).Add<Button>().Clicked.Listen(() => throw new InvalidOperationException());

        // The fault leaves through the Step inside Click, with the node's path in its message.
        Assert.Contains("canvas/tile", Assert.Throws<ComponentFault>(() => Click(Middle)).Message);
    }

    /// <summary>
    /// Words other than "press" bring their own leading space, so one gesture reads as a sentence.
    /// A second gesture would run on from the first without a gap.
    /// </summary>
    private sealed class Ear : Component, IPressHandler, IDragHandler
    {
        public string Heard { get; private set; } = "";

        public void OnPress(Pointer pointer) => Heard += "press";

        public void OnRelease(Pointer pointer) => Heard += " release";

        public void OnClick(Pointer pointer) => Heard += " click";

        public void OnDragStart(Pointer pointer) => Heard += " start";

        public void OnDrag(Pointer pointer) => Heard += " drag";

        public void OnDragEnd(Pointer pointer) => Heard += " end";
    }
}
