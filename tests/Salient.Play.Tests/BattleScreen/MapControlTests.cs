/*
 * Checks how dragging, wheel, pinch, long press and painting act on the map, the camera and the
 * selection. The tests spawn units through OrderFixture, turn their places into pixels with
 * Player.PixelOf and work the input through Hand and Host, then read Selection, IsOpen or
 * AssertClosed. Pixels hold only for the current camera, so they are worked out again after it
 * moves.
 */
namespace Salient.Play.Tests;

public sealed class MapControlTests : OrderFixture
{
    private static readonly Vector2 Middle = new(640, 400);

    private Vector3 View => Battle.mainCam.Node.Position;

    [Fact]
    public void The_ground_stays_under_the_hand_and_coasts_as_far_at_any_frame_rate()
    {
        var coasts = new List<float>();
        foreach (var rate in (int[])[20, 60, 240])
        {
            // Each round starts from the same camera place, so that the three coasts can be
            // compared.
            Battle.mainCam.Node.Position = new Vector3(250, 100, 120);
            var held = Battle.mousePosToRayOrigin(Middle);
            Hand.Press(Middle);
            for (var frame = 1; frame <= rate / 4; frame++)
            {
                // The hand moves 1000 pixels a second for a quarter of a second. At 20 frames a
                // second that is 5 steps of 50, at 240 it is 60 steps of about 4, and both end at
                // 250.
                Host.MoveMouse(Middle + new Vector2(1000f * frame / rate, 0));
                // The release falls in the same frame as the last movement, so the speed for the
                // coast must come from a hand that never rested.
                if (frame == rate / 4)
                    Host.ReleaseMouse(Middle + new Vector2(250, 0));
                Host.Step(1f / rate);
            }

            // Allows half a frame's travel and one pixel: 26 pixels at 20 frames a second, about 3
            // at 240.
            Assert.Equal(Middle.X + 250, Player.PixelOf(held).X, tolerance: 500f / rate + 1);
            Host.Run(1, frame: 1f / rate);
            coasts.Add(Player.PixelOf(held).X - Middle.X - 250);
        }

        Assert.All(coasts, coast => Assert.InRange(coast, 150, 190));
        AssertClosed();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_wheel_and_two_fingers_zoom_about_their_place_and_leave_the_panel_as_it_is(bool isOpen)
    {
        if (isOpen)
            SpawnSelected("PzIVH");
        var spot = new Vector2(400, 480);
        var (ground, size) = (Battle.mousePosToRayOrigin(spot), Battle.mainCam.Size);

        Hand.Wheel(spot, 2);
        // 1.44 is 1.2 times 1.2, a factor of 1.2 for each of the two steps.
        Assert.Equal(size / 1.44f, Battle.mainCam.Size, 0.1f);

        size = Battle.mainCam.Size;
        Hand.Pinch(spot, fromGap: 228, toGap: 100);
        Assert.Equal(size + 9, Battle.mainCam.Size, 0.1f);
        // The ground point was taken before both gestures, so this one check covers the drift of
        // the wheel and the pinch together.
        Assert.InRange(Vector2.Distance(spot, Player.PixelOf(ground)), 0, 1);
        Assert.Equal(isOpen, IsOpen);
    }

    [Fact]
    public void A_long_press_selects_a_unit_near_it_but_a_click_or_a_drag_does_not()
    {
        var tank = Spawn("PzIVH");
        Hand.Click(Player.PixelOf(tank));
        Hand.Drag(Player.PixelOf(tank), Player.PixelOf(tank) + new Vector2(30, 0), seconds: 1);
        // 20 metres away is too far for a long press to catch the tank, while 4.5 metres below is
        // near enough.
        Hand.LongPress(Player.PixelOf(Field(0, 20)));
        AssertClosed();

        Hand.LongPress(Player.PixelOf(Field(0, 4.5f)));
        Assert.Equal([tank], Player.Selection);

        var before = View;
        Player.Pan(new Vector2(80, 0));
        Assert.Equal((true, true), (IsOpen, View.X < before.X));

        Hand.Click(Player.PixelOf(Field(-20, 10)));
        AssertClosed();
    }

    [Fact]
    public void A_painting_takes_each_own_unit_once_and_passes_over_depots_and_enemies()
    {
        var (tank, depot, squad) = (Spawn("PzIVH"), Spawn("Fob", 0, 14), Spawn("Grenadier", -14));
        var enemy = Spawn("Zis5", 14, isEnemy: true);
        var view = View;

        Hand.Press(Player.PixelOf(tank));
        // The path comes back to the tank at the end, and the expected selection still holds it
        // once.
        foreach (var unit in (UnitContainer[])[tank, depot, enemy, squad, tank])
        {
            Hand.MoveTo(Player.PixelOf(unit));
            Host.Run(0.6f);
        }

        Hand.Release();
        Assert.Equal([tank, squad], Player.Selection);
        Assert.Equal(view, View);
    }

    [Fact]
    public void The_lead_passes_on_as_units_fall_and_the_panel_closes_with_the_last()
    {
        var (first, second) = (Spawn("PzIVH"), Spawn("Tiger", 0, 12));
        Assert.True(Player.Select(first, second));

        first.dead();
        Host.Run(0.1f);
        Assert.Equal((second, second), (Orders.firstUc, Battle.Node.Need<rangeHelper>().uc));

        // The last unit falls in the middle of a drag that began on it, so the arrow of that drag
        // has to vanish as well.
        Hand.Press(Player.PixelOf(second));
        Hand.MoveTo(Middle + new Vector2(200, 0), seconds: 0.1f);
        second.dead();
        Host.Run(0.1f);
        Hand.Release();
        AssertClosed();
        Assert.Equal(Vector2.Zero, Player.Hub.deployArrow.Box.Size);
    }

    [Fact]
    public void A_painting_whose_first_unit_falls_leaves_nobody_ringed()
    {
        var (first, second) = (Spawn("PzIVH"), Spawn("Tiger", 0, 12));
        Hand.Press(Player.PixelOf(first));
        // Holding still for 0.9 seconds begins the painting, so the move that follows adds the
        // second unit instead of panning.
        Host.Run(0.9f);
        Hand.MoveTo(Player.PixelOf(second));
        Assert.True(second.getUnitSel());

        first.dead();
        Hand.Release();
        AssertClosed();
    }
}
