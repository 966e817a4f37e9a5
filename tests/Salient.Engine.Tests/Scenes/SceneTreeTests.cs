/*
 * Checks the node tree through a real host: frame phases, cloning, deferred destruction,
 * transforms, materials, camera view and signals. The test runner makes a new instance for each
 * test, so each one gets its own host and Dispose ends it. Nodes made through World.Add live in
 * the scene at once, while a bare new Node stays outside it and serves as a template. Time passes
 * only when a test calls host.Step, so what is asserted before a step shows the state within the
 * frame.
 */
namespace Salient.Engine.Tests;

public sealed class SceneTreeTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        var probe = World.Add("probe").Add<Probe>();
        // This step yields everything up to the first "late". The fixed phase first shows in the
        // second step, ahead of update.
        host.Step(0.02f);
        probe.Run(Note());
        // Destroy is called from inside update, yet "late" still follows and "destroy" comes last,
        // because removal waits for the end of the frame.
        probe.Updating = probe.Node.Destroy;
        host.Step(0.02f);

        Assert.Equal(["create", "start", "update", "late", "fixed", "update", "routine", "late", "destroy"], probe.Calls);

        IEnumerator<Wait> Note()
        {
            // The routine is handed over between the steps and resumes after the update of the
            // second one, before its late phase.
            yield return Wait.Frame;
            probe.Calls.Add("routine");
        }
    }

    [Fact]
    public void Frame_hooks_skip_the_destroyed_and_keep_the_order_of_creation_for_the_rest()
    {
        var probes = Enumerable.Range(0, 5).Select(i => World.Add($"probe {i}").Add(new Probe { Number = i })).ToList();
        var updated = new List<int>();
        foreach (var probe in probes)
            probe.Updating = () => updated.Add(probe.Number);
        Probe? newcomer = null;
        // Adds a component while the update hooks are being walked. The ??= keeps this to one
        // newcomer although the hook runs each frame.
        probes[0].Updating += () => newcomer ??= World.Add("newcomer").Add(new Probe { Number = 5, Updating = () => updated.Add(5) });
        host.Step();

        probes[1].Node.Destroy();
        probes[3].Node.Destroy();
        host.Step();
        // Drops what the frames with changes recorded, so the assertion sees two settled frames:
        // 0, 2, 4 and then 5, which was created last.
        updated.Clear();
        host.Step();
        host.Step();

        Assert.Equal([0, 2, 4, 5, 0, 2, 4, 5], updated);
        Assert.NotNull(newcomer);
    }

    [Fact]
    public void A_clone_copies_authored_state_and_points_inner_references_at_the_copies()
    {
        // Neither node enters the world, which is why the original's Calls must still be empty at
        // the end.
        var (template, outsider) = (new Node("tank"), new Node("outsider"));
        // Inactive on purpose: the copy must still receive its create call.
        var turret = template.AddChild("hull").AddChild(new Node("turret") { Active = false });
        var gunner = turret.Add(new Probe { Target = outsider });
        var original = template.Add(new Probe { Number = 7, Scratch = 9, Target = turret, Friends = [gunner] });
        // Bound to a component inside the template, so the clone's signal has to reach the copied
        // gunner: 5 on the copy, 0 on the original.
        original.Poked.Bind(gunner, nameof(Probe.Raise), 5);

        var clone = template.Clone();
        var (copy, gunnerCopy) = (clone.Need<Probe>(), clone.At<Probe>("hull/turret"));
        copy.Poked.Raise();

        Assert.Equal(("tank(Clone)", 7, 0), (clone.Name, copy.Number, copy.Scratch));
        Assert.Equal((gunnerCopy.Node, gunnerCopy, outsider), (copy.Target, copy.Friends[0], gunnerCopy.Target));
        Assert.Equal((5, 0), (gunnerCopy.Number, gunner.Number));
        // The root's create hook already found the turret's copy in a scene, so the tree is whole
        // before that hook runs.
        Assert.True(copy.SawWholeTree);
        Assert.Equal(["create"], gunnerCopy.Calls);
        Assert.Empty(original.Calls);
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_leaves_fields_usable()
    {
        var parent = World.Add("parent");
        var probe = parent.AddChild("child", new Vector3(1, 2, 3)).Add(new Probe { Number = 4 });

        parent.Destroy();
        Assert.True(probe.Exists());
        host.Step();

        // One false result covers four checks. default(Node) is null, so Exists has to accept a
        // null receiver.
        Assert.False(probe.Exists() || probe.Node.Exists() || parent.Exists() || default(Node).Exists());
        Assert.Equal((4, new Vector3(1, 2, 3)), (probe.Number, probe.Node.Position));
        Assert.Null(World.Find("child"));
    }

    [Fact]
    public void Space_is_east_up_north_and_reparenting_keeps_the_place()
    {
        var hull = World.Add(new Node("hull") { Position = new(10, 0, 0), Angles = new(0, 90, 0), LocalScale = new(2) });
        // The hull is turned 90 degrees and doubled, so one unit ahead becomes two units east: 10
        // + 2 = 12.
        var gun = hull.AddChild("gun", Vector3.Forward);
        gun.LocalAngles = new(30, 20, 10);

        Near(Vector3.Right, hull.Forward);
        Near(new(12, 0, 0), gun.Position);
        Near(Vector3.Forward, hull.ToLocal(gun.Position));

        gun.SetParent(null);
        Near(new(12, 0, 0), gun.LocalPosition);
        // Losing the parent folds its turn and scale into the local values: the yaw becomes 20 +
        // 90 = 110 and the scale 2.
        Near(new(30, 110, 10), gun.LocalAngles);
        Near(new(2), gun.LocalScale);
        Assert.True(gun.Forward.Y < 0);

        static void Near(Vector3 expected, Vector3 actual) =>
            Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual}");
    }

    [Fact]
    public void A_material_is_shared_until_a_renderer_asks_for_its_own()
    {
        var template = new Node("box");
        template.Add(new MeshRenderer { SharedMaterial = new Material().Set("_Alpha", 1) });
        var (first, second) = (template.Clone().Need<MeshRenderer>(), template.Clone().Need<MeshRenderer>());
        Assert.Same(first.SharedMaterial, second.SharedMaterial);

        // Reading OwnMaterial splits the first renderer from the shared material, so the second
        // still reads 1.
        first.OwnMaterial.Set("_Alpha", 0.5f);

        Assert.Equal((0.5f, 1f), (first.OwnMaterial.GetFloat("_Alpha"), second.SharedMaterial!.GetFloat("_Alpha")));
    }

    [Fact]
    public void A_camera_knows_what_is_in_view_without_drawing()
    {
        // Pitch 90 looks straight down. The figures fit a screen of 1280 by 720 with Size as half
        // the view's height: 360 + 18 * 10 = 540 and 640 + 32 * 10 = 960. Half the width is then
        // 64 units, so a marker at 65 is just outside.
        var camera = World.Add(new Node("camera") { Position = new(0, 100, 0), Angles = new(90, 0, 0) })
            .Add(new Camera { Size = 36 });
        var marker = World.Add(new Node("marker") { Position = new(32, 0, 18) }).Add<MeshRenderer>();

        Assert.True(Vector2.Distance(new(960, 540), camera.WorldToScreen(marker.Node.Position)) < 0.01f);
        Assert.True(marker.IsInView);
        marker.Node.Position = new(65, 0, 0);
        Assert.False(marker.IsInView);
    }

    [Fact]
    public void Clearing_a_signal_keeps_what_the_layout_bound()
    {
        var probe = World.Add("probe").Add<Probe>();
        var signal = new Signal<int>();
        signal.Bind(probe, nameof(Probe.Raise));
        signal.Listen(_ => probe.Number = -1);

        signal.Clear();
        signal.Raise(3);

        Assert.Equal(3, probe.Number);
        // A wrong method name fails at Bind, not later when the signal is raised.
        Assert.Throws<MissingMethodException>(() => signal.Bind(probe, "Misspelt"));
    }
}
