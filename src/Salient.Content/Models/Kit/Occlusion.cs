/*
 * Gives each corner of a shape a brightness from 0.3 to 1 by how open the space around it is. The
 * constructor marks the grid cells where samples of the blockers' triangles land, and the grid
 * stays unchanged afterwards. Shade then has Openness march a fixed set of rays through it, once
 * for each distinct pair of position and normal.
 */
using System.Collections;

namespace Salient.Content.Models;

/// <summary>How much of the sky a place on a model sees, found by marching rays through a grid of its surfaces.</summary>
public sealed class Occlusion
{
    private const int RayCount = 48;
    private const int Steps = 14;

    /// <summary>The grid's spacing in metres.</summary>
    private const float CellSize = 0.05f;

    /// <summary>The brightness where no light gets in.</summary>
    private const float Darkest = 0.3f;

    private static readonly Vector3[] Rays = [.. Enumerable.Range(0, RayCount).Select(SpreadOverSphere)];

    private readonly Vector3 origin;
    private readonly int width, height, length;
    private readonly BitArray solid;

    /// <param name="blockers">Everything that keeps light out.</param>
    public Occlusion(Shape blockers)
    {
        var (min, max) = blockers.Bounds;
        // With the origin half a cell below the minimum, the two extra cells keep the outermost
        // faces inside the grid, even where the model is flat.
        var size = (max - min) / CellSize + new Vector3(2);
        (origin, width, height, length) = (min - new Vector3(CellSize / 2), (int)size.X, (int)size.Y, (int)size.Z);
        solid = new BitArray(width * height * length);
        foreach (var (a, b, c) in blockers.Faces.SelectMany(face => face.Triangles()))
            Fill(a.Position, b.Position, c.Position);
    }

    /// <summary>Darkens the creases and hollows of a shape.</summary>
    public Shape Shade(Shape shape)
    {
        Dictionary<(Vector3, Vector3), float> known = [];
        return shape.Shaded(corner =>
        {
            if (!known.TryGetValue((corner.Position, corner.Normal), out var light))
                known[(corner.Position, corner.Normal)] = light = float.Lerp(Darkest, 1, Openness(corner));
            return light;
        });
    }

    private float Openness(Corner corner)
    {
        // Starting 1.3 cells off the surface keeps the corner's own face from blocking its rays.
        var start = corner.Position + corner.Normal * CellSize * 1.3f;
        var (open, all) = (0f, 0f);
        foreach (var ray in Rays)
        {
            var weight = Vector3.Dot(ray, corner.Normal);
            if (weight < 0.1f)
                continue;

            var step = 1;
            while (step <= Steps && !IsSolid(start + ray * CellSize * step))
                step++;

            // A ray blocked at step 8 had 7 of 14 steps free, so its reach is 0.5 and it counts a
            // quarter; an unblocked one ends at step 15 and counts fully.
            var reach = (step - 1f) / Steps;
            open += weight * reach * reach;
            all += weight;
        }

        return open / all;
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        var (alongB, alongC) = (Samples(b - a), Samples(c - a));
        for (var i = 0; i <= alongB; i++)
        {
            for (var j = 0; j * alongB <= (alongB - i) * alongC; j++)
            {
                if (IndexOf(a + (b - a) * i / alongB + (c - a) * j / alongC) is >= 0 and var index)
                    solid[index] = true;
            }
        }
    }

    /// <summary>
    /// Adding 1 prevents division by zero in Fill; an edge of 0.1 m gives 4 steps of 0.025 m, half
    /// a cell.
    /// </summary>
    private int Samples(Vector3 edge) => (int)(edge.Length() / CellSize * 1.6f) + 1;

    private bool IsSolid(Vector3 place) => IndexOf(place) is >= 0 and var index && solid[index];

    private int IndexOf(Vector3 place)
    {
        var at = (place - origin) / CellSize;
        // Tested before the casts, which would turn -0.5 into cell 0. Outside places get -1, which
        // IsSolid treats as open.
        var inside = at.X >= 0 && at.Y >= 0 && at.Z >= 0 && at.X < width && at.Y < height && at.Z < length;
        return inside ? ((int)at.Z * height + (int)at.Y) * width + (int)at.X : -1;
    }

    private static Vector3 SpreadOverSphere(int index)
    {
        const float goldenAngle = 2.39996f;
        // Equal steps in height cut a sphere into bands of equal area, so the rays spread evenly.
        var y = 1 - (2 * index + 1f) / RayCount;
        var (sin, cos) = MathF.SinCos(goldenAngle * index);
        return new Vector3(sin * MathF.Sqrt(1 - y * y), y, cos * MathF.Sqrt(1 - y * y));
    }
}
