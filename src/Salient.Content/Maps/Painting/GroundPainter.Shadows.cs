using SkiaSharp;
using static Salient.Content.Pigment;

namespace Salient.Content.Maps;

internal sealed partial class GroundPainter
{
    // A plant's shadow is its own picture stamped at a few heights, both given as shares of the plant's.
    private static readonly (float Height, float Size)[]
        Spire = [(0.4f, 0.95f), (0.9f, 0.75f), (1.3f, 0.56f), (1.6f, 0.38f), (1.85f, 0.22f)],
        Crown = [(0.75f, 0.9f), (1.2f, 0.85f)],
        Clump = [(1, 0.95f)];

    /// <summary>All shadows are gathered on one layer and laid down together, so that where two meet it is no darker.</summary>
    private void PaintShadows()
    {
        using var gloom = new Easel(land.Size, PixelsPerMetre / 5f);
        foreach (var plant in land.Plants)
            gloom.Dab(plant.Place, plant.Radius * 0.95f, Vector3.Zero, plant.IsTree ? 0.75f : 0.5f);
        foreach (var house in land.Houses)
            gloom.Fill(house.Plot.Grown(0.7f).Corners, Vector3.Zero);
        foreach (var house in land.Houses.Where(house => house.CanBeEntered))
            gloom.Erase(house.Plot.Grown(-0.8f).Corners);
        easel.Glaze(gloom, blur: 0.8f, season.IsWinter ? Hex(0xDDE1EA) : Hex(0xC6CACC));

        using var shade = new Easel(land.Size, PixelsPerMetre);
        CastPlants(shade);
        foreach (var face in Scenery.Of(land).SelectMany(model => model.Faces))
            shade.Fill(face.Corners.Select(corner => corner.XZ + Compass.Shadow * corner.Y), Vector3.Zero);

        // A floor is only seen with its roof faded, and then it should not be dark.
        foreach (var house in land.Houses.Where(house => house.CanBeEntered && house.Style != Architecture.Ruin))
            shade.Erase(house.Plot.Corners);
        easel.Glaze(shade, blur: 0.13f, season.IsWinter ? Hex(0xA9B4CE) : Hex(0x8A93A8));
    }

    private void CastPlants(Easel shade)
    {
        var silhouettes = PlantPictures.Silhouettes(season.Foliage);
        foreach (var plant in land.Plants)
        {
            var cell = PlantPictures.CellOf(plant);
            var part = SKRect.Create(
                cell.Min.X * silhouettes.Width, cell.Min.Y * silhouettes.Height,
                cell.Size.X * silhouettes.Width, cell.Size.Y * silhouettes.Height);
            foreach (var (height, size) in plant.Species == Species.Spruce ? Spire : plant.IsTree ? Crown : Clump)
            {
                var shadow = new Disc(plant.Place + Compass.Shadow * plant.Height * height, plant.Radius * size);
                shade.Stamp(silhouettes, part, shadow.Extent);
            }
        }
    }
}
