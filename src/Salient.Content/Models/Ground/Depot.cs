/*
 * Builds the depot in two steps: Describe returns the fixed scenery as one summed shape, with
 * Pallet and Tent as helpers, and AddService hangs the brain and a two-layer gauge on a node tree
 * that already has a UnitContainer. Bar makes both gauge strips from the same unit rectangle, told
 * apart by colour, margin and height.
 */
using static Salient.Content.Models.Shape;
using static Salient.Content.Models.Stowage;

namespace Salient.Content.Models;

/// <summary>The supply depot: a store tent among drums and crates, with a gauge of what is left.</summary>
internal static class Depot
{
    private const float GaugeLength = 5;

    /// <summary>
    /// The double Repeated sets four drums around the pallet's centre, at x 1.38 and 2.02 and z
    /// 1.68 and 2.32; their y of 0.1 is the height of its slats.
    /// </summary>
    public static GroundUnit Describe() => new(FobBrain.DepotKey, Livery.OliveDrab, Sum(
        Tent(width: 3.2, length: 3.8, eaves: 1.2, ridge: 2.3).At(-1.3, 0, 0.8),
        Pallet.At(1.7, 0, 2), OilDrum.At(1.38, 0.1, 1.68).Repeated(2, (0.64, 0, 0)).Repeated(2, (0, 0, 0.64)),
        OilDrum.Painted(Bare.Rust).At(2.6, 0, 0.9),
        Crate(0.6, 0.4, 1.3).At(1, 0, -0.1).Repeated(3, (0.66, 0, 0)), Crate(0.6, 0.4, 1.3).Turned(yaw: 80).At(1.6, 0.41, -0.1),
        Ammunition().Turned(yaw: -70).At(1.8, 0, -2.2),
        Locker(0.9, 0.6, 0.7).At(-2.3, 0, -1.9), Jerrycan.At(-1.4, 0, -1.9).Repeated(5, (0.22, 0, 0)),
        Links(7).Turned(yaw: 8).At(-1.2, 0, -2.65),
        Wheel.Spare(Wheel.Tyre(0.45, 0.22)).At(0.4, 0, -2.2).Repeated(2, (0.08, 0.23, 0.05))));

    /// <summary>Adds the brain, and the bar that it shortens by its y scale and slides by its x position.</summary>
    public static void AddService(Node root)
    {
        root.Need<UnitContainer>().turrets.Add(root.AddChild("supply").Add<FobBrain>());

        // This parent marks the gauge's left end, and Bar moves the strips back by half a length.
        // At half length the y scale is 2.5, and an x of 1.25 keeps that end still.
        var gauge = root.AddChild("p", new Vector3(-GaugeLength / 2, 3, 3.6f));
        gauge.AddChild(Bar("track", Color.Hex(0x1C1E18, 0.8f), margin: 0.2f, y: 0));
        gauge.AddChild(Bar("progress", Color.Hex(0xD8B24A), margin: 0, y: 0.1f));
    }

    private static Shape Pallet => Box(1.5, 0.1, 0.24).Painted(Bare.Wood.Shaded(0.8f)).At(0, 0, -0.6).Repeated(5, (0, 0, 0.3));

    private static Shape Tent(double width, double length, double eaves, double ridge)
    {
        var guy = Rod((width / 2, eaves, 0), (width / 2 + 0.4, 0, 0), 0.015, 4).Painted(Bare.Sacking).At(0, 0, -length / 2)
            .Repeated(3, (0, 0, length / 2));
        var seams = Pipe(0.025, (width / 2, eaves, 0), (0, ridge, 0)).Shaded(0.7).At(0, 0, -0.9).Repeated(3, (0, 0, 0.9));
        // The ridge stops 0.7 short of either end, at 1.2 and -1.2 for a length of 3.8, so the
        // length must exceed 1.4.
        return Solid((width / 2, 0, length / 2), (width / 2, 0, -length / 2), (width / 2, eaves, length / 2),
            (width / 2, eaves, -length / 2),
                (0, ridge, length / 2 - 0.7), (0, ridge, 0.7 - length / 2))
            .Rear(Fitting.Slit(1, 1.1), 0, 0.56).Front(Fitting.Slit(1, 1.1), 0, 0.56).And((guy.Fine() + seams).Mirrored());
    }

    private static Node Bar(string name, Color colour, float margin, float y)
    {
        // The angles lay the strip flat with its local y along the parent's x, which is why the
        // length goes into the y scale.
        var bar = new Node(name)
        {
            LocalPosition = new Vector3(GaugeLength / 2, y, 0),
            LocalAngles = new Vector3(90, 90, 0),
            LocalScale = new Vector3(0.3f + margin, GaugeLength + margin, 1),
        };
        var mesh = Sheet(Outline.Rectangle(1, 1)).Turned(pitch: -90).Painted(colour).ToMesh();
        bar.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = Asset.Link<Material>(GroundMaterials.Gauge) });
        return bar;
    }
}
