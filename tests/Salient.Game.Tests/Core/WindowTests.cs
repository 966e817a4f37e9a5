/*
 * Checks the timing of the interface: windows that open and close with animations, sliding panels,
 * typed text and the deck strip. Nothing moves until the test advances the host with Run or Step,
 * so each test makes a request, advances a known time and looks at the nodes. The window tests
 * also compare the order of events gathered in one list.
 */
using static Salient.Game.UIWindow;

namespace Salient.Game.Tests;

public class WindowTests : GameFixture
{
    private readonly Node canvas;
    private readonly List<string> events = [];

    public WindowTests()
    {
        canvas = World.Add("Canvas");
        canvas.Add<Canvas>();
        // One clip whose poses end at 0.2 fills all three slots, so a run of 0.3 seconds outlasts
        // any of the animations.
        var clip = new WindowClip { Poses = [new(0), new(0.2f)] };
        GlobalManager._Manager.Add(new uiWinAniContainer { clips = [clip, clip, clip] });
    }

    /// <summary>
    /// The "|" is written as soon as a request returns: events before it were raised within the
    /// call, those after it in later frames. For TanChuang even "hide" has to wait.
    /// </summary>
    [Theory]
    [InlineData(AnimType.None, "show shown | hide |")]
    [InlineData(AnimType.FuChuang, "show | shown hide |")]
    [InlineData(AnimType.TanChuang, "show | shown | hide")]
    public void Events_wait_for_the_animations_even_while_time_is_frozen(AnimType type, string order)
    {
        var window = Window(type);
        Clock.Scale = 0;
        foreach (var request in new Action[] { window.Show, window.Hide })
        {
            request();
            events.Add("|");
            Host.Run(0.3f);
        }

        Assert.Equal(order, string.Join(' ', events));
        Assert.True(window.Node.Active);
        // A hidden window keeps its own node active; only its child and its image are switched
        // off.
        Assert.False(window.Node.At("child").Active || window.Node.Need<Image>().Enabled);
        Assert.Null(window.Node.Get<ClipPlayer>());
    }

    [Fact]
    public void A_pop_up_that_is_shown_again_while_it_closes_stays_open()
    {
        var window = Window(AnimType.TanChuang, hideOnStart: false);
        window.Hide();
        Host.Step();
        window.Show();
        Host.Run(0.5f);

        Assert.True(window.isVisible && window.Node.At("child").Active);
        // The interrupted closing raises no "hide", not even after its animation would have ended.
        Assert.Equal(["show", "shown"], events);
    }

    [Fact]
    public void A_pop_up_is_destroyed_only_once_it_has_closed()
    {
        var window = Window(AnimType.TanChuang, hideOnStart: false);
        window.destroy();
        Host.Run(0.1f);
        Assert.True(window.Exists());
        Host.Run(0.2f);
        Assert.False(window.Exists());
        Assert.Empty(events);
    }

    /// <summary>
    /// The slide is halfway, at 150 of 300, after 0.15 seconds. The second moveTo must not make the
    /// panel jump, and 0.4 seconds are enough to finish it.
    /// </summary>
    [Fact]
    public void A_second_slide_starts_where_the_first_had_got_to()
    {
        var panel = canvas.AddChild("panel").Add<UIMoveAnim>();
        panel.moveTo(new Vector2(300, 0));
        Host.Run(0.15f);
        panel.moveTo(new Vector2(0, 50));
        Assert.Equal(150, panel.Box.Offset.X, 1f);
        Host.Run(0.4f);
        Assert.Equal(new Vector2(0, 50), panel.Box.Offset);
    }

    [Fact]
    public void A_text_is_typed_once_and_shown_whole_after_that()
    {
        var label = canvas.AddChild("text").Add<Label>();
        var typewriter = label.Node.Add<TextAppearOneByOne>();
        typewriter.initAndShow("Hold the line");
        Host.Run(0.35f);
        Assert.Equal("Hold", label.Text);

        typewriter.init("Hold the line", reset: false);
        typewriter.Show();
        // The first typing managed four letters in 0.35 seconds, so the full text after 0.15 can't
        // have been typed again.
        Host.Run(0.15f);
        Assert.Equal("Hold the line", label.Text);
    }

    /// <summary>
    /// The squarer window gives the strip a smaller share of the height, 5/48 against 5/36, and the
    /// battle must receive the same figure.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 0.1388889)]
    [InlineData(1024, 768, 0.1041667)]
    public void The_deck_strip_follows_the_shape_of_the_window(int width, int height, double share)
    {
        var battle = (GlobalManager.GameplayManager = new Node()).Add<StaticsContainer>();
        var strip = canvas.AddChild("safeArea").AddChild("controlPanel").AddChild("bottomScroll").Box;
        canvas.Add(new CanvasSafeArea { SafeAreaRect = canvas.At("safeArea").Box });
        Host.Step();

        Host.Resize(width, height);
        Host.Step();

        Assert.Equal(share, strip.AnchorMax.Y, 1e-6);
        Assert.Equal(share, battle.safeAreaPercent, 1e-6);
    }

    private UIWindow Window(AnimType type, bool hideOnStart = true)
    {
        var node = canvas.AddChild("window");
        node.AddChild("child");
        node.Add<Image>();
        var window = node.Add(new UIWindow { animType = type, hideOnStart = hideOnStart });
        window.onShowActions.Listen(() => events.Add("show"));
        window.onShowFinishActions.Listen(() => events.Add("shown"));
        window.onHideActions.Listen(() => events.Add("hide"));
        return window;
    }
}
