/*
 * Checks rays and overlaps against boxes, a sphere and terrain in a fresh world for each test.
 * Colliders are added, moved or disabled and then queried without a host step between, so a query
 * must see them as they stand at that moment.
 */
using CsCheck;

namespace Salient.Engine.Tests;

public sealed class PhysicsTests : IDisposable
{
    private static readonly LayerMask Houses = Layer.Named("Building");

    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_finds_the_first_collider_on_its_layers_but_not_the_one_it_starts_in()
    {
        Box(0, "Building");
        Box(20, "Armor");
        var (near, far) = (Box(50, "Building"), Box(90, "Building"));

        Assert.True(Physics.Ray(Vector3.Zero, Vector3.Right, 200, Houses, out var hit));
        // The box is 4 m wide, so its near face lies at 50 - 2 = 48 m, and a ray of 47 m falls
        // short of it.
        Assert.Equal((near, 48f), (hit.Collider, hit.Distance));
        Assert.False(Physics.Ray(Vector3.Zero, Vector3.Right, 47, Houses));

        near.Enabled = false;
        Assert.True(Physics.Ray(Vector3.Zero, Vector3.Right, 200, Houses, out hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void Colliders_follow_their_ancestors_at_once()
    {
        var (carrier, box) = (World.Add("carrier"), Box(0, "Building"));
        carrier.AddChild(box.Node);
        Assert.Single(Physics.Overlap(Vector3.Zero, 1, Houses, []));

        carrier.Position = new(-300, 0, 700);
        carrier.Angles = new(0, 45, 0);

        Assert.Empty(Physics.Overlap(Vector3.Zero, 1, Houses, []));
        // Turned by 45 degrees, the box reaches 2.83 m north with its corner, and the ball of 1 m
        // begins 2.7 m out; unturned it would end at 2 m. The next query lies off a face, 1.54 m
        // clear, where an unturned corner would touch.
        Assert.Single(Physics.Overlap(new(-300, 0, 703.7f), 1, Houses, []));
        Assert.Empty(Physics.Overlap(new(-297.5f, 0, 702.5f), 1, Houses, []));
    }

    [Fact]
    public void A_ray_aimed_at_a_sphere_hits_it_from_anywhere()
    {
        var ball = World.Add("ball").Add(new SphereCollider { Radius = 1.5f });
        var place = Gen.Select(Gen.Float[-400, 400], Gen.Float[-400, 400], (x, z) => new Vector3(x, 0, z));

        // Starts within 2 m are left out so that no ray begins inside the ball. All samples move
        // the same ball, so they must run on one thread.
        place.Select(place).Where((from, to) => Vector3.Distance(from, to) > 2).Sample((from, to) =>
        {
            ball.Node.Position = to;
            return Physics.Ray(from, to - from, 1200, LayerMask.All, out var hit)
                && MathF.Abs(hit.Distance - Vector3.Distance(from, to) + 1.5f) < 0.05f;
        }, threads: 1);
    }

    [Fact]
    public void Rays_meet_the_terrain_and_a_ridge_blocks_them()
    {
        // Two rows of three heights make a ridge 10 m high along x = 50, so halfway up, at x = 25,
        // the ground is at 6 m.
        World.Add("ground").Add(new Terrain { Size = new(100, 100), Columns = 3, Heights = [2, 10, 2, 2, 10, 2] });

        Assert.True(Physics.Ray(new(25, 100, 50), Vector3.Down, 200, LayerMask.All, out var hit));
        Assert.Equal(6, hit.Point.Y, tolerance: 0.01);
        Assert.True(Physics.Ray(new(0, 5, 50), Vector3.Right, 100, LayerMask.All));
        Assert.False(Physics.Ray(new(0, 11, 50), Vector3.Right, 100, LayerMask.All));
        Assert.False(Physics.Ray(new(-5, 100, 50), Vector3.Down, 200, LayerMask.All));
    }

    private static BoxCollider Box(float x, string layer) =>
        World.Add(new Node("box") { Position = new(x, 0, 0), Layer = Layer.Named(layer) }).Add(new BoxCollider { Size = new(4) });
}
