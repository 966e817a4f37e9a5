/*
 * Small shapes whose measures can be worked out by hand test the geometry behind the models.
 * Solids feeds the test of closed, outward-facing meshes; the other tests cover shading near a
 * wall, the removal of faces that cannot be seen from above, and the choice of faces that cast a
 * shadow. The expected results follow from the sizes and offsets given in each test, so changing
 * one number usually means working out the others again.
 */
using Salient.Content.Models;
using Outline = Salient.Content.Models.Outline;

namespace Salient.Play.Tests;

public sealed class MeshKitTests
{
    /// <summary>
    /// The L has an area of 3, a 2 by 1 bar and a 1 by 1 block, so a prism of height 2 has the
    /// volume 6 used below. Its inner corner at (1, 1) makes it concave.
    /// </summary>
    private static readonly Outline Ell = Outline.Of((0, 0), (2, 0), (2, 1), (1, 1), (1, 2), (0, 2));

    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["concave prism"] = (Shape.Prism(Ell, 2), 6),
        ["the same, drawn the other way round"] = (Shape.Prism(new Outline(Ell.Points.Reverse()), 2), 6),
        ["mirror image"] = (Shape.Prism(Ell, 2).Flipped(), 6),
        ["wedge round its corners"] = (Shape.Solid((1, 0, 1), (1, 0, -1), (1, 1, -1), (0.2, 0.1, 0)), 2),
        ["bevelled and subdivided"] = (Shape.Prism(Ell, 2).Turned(20, 30).Bevelled().Subdivided(0.3), 6),
    };

    public static TheoryData<string> Names => [.. Solids.Keys];

    /// <summary>The signed volume is right only if every triangle is there once and is wound to face outwards.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_solid_is_closed_and_faces_outwards(string name)
    {
        // The shift keeps the origin off the solid's faces. A triangle whose plane passes through
        // the origin adds nothing to the sum, so its loss would go unnoticed there.
        var mesh = Solids[name].Shape.At(3, 4, 5).ToMesh();
        var triangles = mesh.Indices.Select(index => mesh.Vertices[index]).Chunk(3).ToList();

        // A corner's dot product with Span, divided by 6, is the signed volume of the tetrahedron
        // between the origin and the triangle. Outward triangles on the far side add and those on
        // the near side subtract, which leaves the solid's own volume.
        Assert.Equal(Solids[name].Volume, triangles.Sum(corners => Vector3.Dot(corners[0].Position, Span(corners)) / 6), 0.02f);
        Assert.All(triangles, corners => Assert.True(Vector3.Dot(corners[0].Normal, Span(corners)) > -1e-3f));

        static Vector3 Span(Vertex[] corners) =>
            Vector3.Cross(corners[1].Position - corners[0].Position, corners[2].Position - corners[0].Position);
    }

    [Fact]
    public void A_deck_is_shaded_at_the_foot_of_a_wall_and_not_in_the_open()
    {
        var deck = Shape.Sheet(Outline.Rectangle(2, 4)).Subdivided(0.25);
        var shaded = new Occlusion(deck + Shape.Box(2, 1, 0.2).At(0, 0, 1.7)).Shade(deck);
        var corners = shaded.Faces.SelectMany(face => face.Corners).ToList();

        // The wall is placed at z 1.7, so the first sample is taken 0.2 from it and the second 2.7
        // away, where no shade may remain.
        Assert.InRange(BrightnessAt(z: 1.5f), 0.4f, 0.8f);
        Assert.Equal(1, BrightnessAt(z: -1), 0.001f);

        float BrightnessAt(float z) => corners.MinBy(corner => Vector3.Distance(corner.Position, new Vector3(0, 0, z))).Tint.X;
    }

    [Fact]
    public void From_above_a_roof_hides_only_what_lies_wholly_under_it()
    {
        var plate = Shape.Sheet(Outline.Rectangle(1, 1));
        // Scaled to 3 by 3, the roof reaches 1.5 either way. The hidden plate ends at 1, but the
        // peeping one runs from -1.7 to -0.7 and so sticks out by 0.2.
        var (roof, hidden, peeping) = (plate.Scaled(3).At(0, 2, 0), plate.At(0.5, 0, 0), plate.At(-1.2, 1, 0));

        Assert.Equal((roof + peeping).Faces, (roof + hidden + peeping).SeenFromAbove().Faces);
        // The roof passed as over hides faces without being part of the result.
        Assert.Equal(peeping.Faces, (hidden + peeping).SeenFromAbove(over: roof).Faces);
    }

    // A gun's front rises as it turns the wrong way round x; an aircraft banks either way round z.
    [Theory]
    [InlineData("x", -60, 0, "top front")]
    [InlineData("x", 0, 0, "top")]
    [InlineData("x", -120, -100, "bottom front")]
    [InlineData("z", -50, 50, "top left right")]
    [InlineData("z", 100, 120, "bottom right")]
    public void Only_what_a_turn_can_bring_to_face_the_sky_is_seen_from_above(string axis, int from, int to, string seen)
    {
        Dictionary<string, Vector3> sides = new()
        {
            ["top"] = Vector3.UnitY, ["bottom"] = -Vector3.UnitY, ["right"] = Vector3.UnitX, ["left"] = -Vector3.UnitX,
            ["front"] = Vector3.UnitZ, ["back"] = -Vector3.UnitZ,
        };
        var turn = axis == "x" ? Vector3.UnitX : Vector3.UnitZ;
        // A side is seen if its normal points upwards at some angle of the range. Turned 100 to
        // 120 about z, the right side's upward part is the sine, 0.98 to 0.87, and the bottom's is
        // 0.17 to 0.5, while the top's stays below zero.
        var kept = Shape.Box(1, 1, 1).SeenWhenTurned(turn, from, to).Faces
            .Select(face => sides.Single(side => Vector3.Dot(side.Value, face.Normal) > 0.99f).Key);

        Assert.Equal(seen.Split(' ').Order(), kept.Order());
    }

    [Fact]
    public void A_shadow_keeps_the_barrel_and_loses_the_hatch()
    {
        var turret = Shape.Box(2, 1, 2) + Shape.Box(0.12, 0.12, 3).At(0, 0.5, 2.5);
        // The hatch's top measures 0.25, well over leastArea, so size alone would not remove it;
        // it goes because the turret beneath already throws that shadow. Equal bounds show that
        // the hatch is gone and the barrel still has its full length.
        var caster = (turret + Shape.Box(0.5, 0.1, 0.5).At(0, 1, 0)).ShadowCaster(leastArea: 0.08);

        Assert.Equal(turret.Bounds, caster.Bounds);
    }

    /// <summary>Largest first, the floor comes before the walls that later throw its shadow with theirs.</summary>
    [Fact]
    public void A_shadow_loses_a_floor_that_the_walls_and_roof_over_it_throw_anyway()
    {
        // Without its underside the box has five faces. The floor's area of 4 lies between the
        // roof's 4.84 and a wall's 2.2, so by size it comes second.
        var room = Shape.Box(2.2, 1, 2.2).At(0, 0.5, 0).Where(face => face.Normal.Y > -0.5f);
        var floor = Shape.Sheet(Outline.Rectangle(2, 2)).At(0, 0.5, 0);
        var caster = (room + floor).ShadowCaster(leastArea: 0.08);

        Assert.Equal(5, caster.Faces.Count);
        Assert.DoesNotContain(caster.Faces, face => face.Corners.All(corner => corner.Position.Y < 0.51f));
    }

    /// <summary>A face is kept for what its shadow adds beyond the roof: under one that hides most of it, it adds too little.</summary>
    [Theory]
    [InlineData(0, 0.01, 0)]
    [InlineData(2.1, 0.01, 5)]
    [InlineData(1.8, 0.03, 2)]
    public void A_shadow_loses_what_falls_under_a_roof_drawn_over_it(double roofAlong, double leastArea, int facesLeft)
    {
        // With the roof at 1.8 its edge lies at -0.2 and the crate's at -0.25. The strip of the
        // top left uncovered is 0.05 by 0.5, or 0.025, which is less than the 0.03 asked for.
        var crate = Shape.Box(0.5, 0.3, 0.5);
        var roof = Shape.Sheet(Outline.Rectangle(4, 4)).At(roofAlong, 1, 0);

        Assert.Equal(facesLeft, crate.ShadowCaster(leastArea, drawnOver: roof).Faces.Count);
    }
}
