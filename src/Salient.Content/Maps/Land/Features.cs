namespace Salient.Content.Maps;

internal enum Surface { Track, Dirt, Cobbles, Rails }

internal sealed record Road(Course Course, Surface Surface);

/// <summary>Where a way meets water: a track fords it, anything better has a bridge.</summary>
internal sealed record Crossing(Plot Plot, Surface Surface)
{
    public bool IsFord => Surface == Surface.Track;
}

/// <summary>
/// A strip of farmland. Its furrows run along <paramref name="Furrows"/>; the season decides what <paramref name="Crop"/> is.
/// </summary>
internal sealed record Field(Outline Outline, Vector2 Furrows, int Crop);

internal enum Species { Oak, Lime, Birch, Apple, Willow, Spruce, Bush, Reeds }

internal sealed record Plant(Species Species, Vector2 Place, float Radius)
{
    public bool IsTree => Species is not (Species.Bush or Species.Reeds);

    /// <summary>Height of the crown's widest part, which is what casts the shadow.</summary>
    public float Height => IsTree ? 2 + Radius * 0.9f : Radius * 0.7f;
}

internal sealed record Wood(Outline Outline, Species[] Mix);

internal enum Architecture { Cottage, LogHouse, BrickHouse, TownHouse, Ruin, Barn, Shed, Church, BrickChurch, Windmill, Wagon }

/// <summary>Something with walls. Its door is in the front.</summary>
internal sealed record House(Architecture Style, Plot Plot, string? Name = null)
{
    public bool TakesVehicles => Style == Architecture.Barn;

    public bool CanBeEntered => Style is not (Architecture.Shed or Architecture.Windmill or Architecture.Wagon);
}

internal enum Earthwork { Bunker, Sandbags, CamouflageNet, Trench, TankPit }

/// <summary>A prepared position for one unit, facing the way it fires.</summary>
internal sealed record Fieldwork(Earthwork Kind, Plot Plot, string? Name = null)
{
    /// <summary>The zigzag of a trench, from its left end to its right.</summary>
    public Course Ditch => new(
        [.. Enumerable.Range(0, 5).Select(i => Plot.At(Plot.Width * (i / 4f - 0.5f), i % 2 == 0 ? -0.9f : 0.9f))], width: 1.5f);
}

internal enum Clutter { Haystack, Stook, Woodpile, Cart, Crates, Barrels, Well, Hedgehog, Pole, Boulder, Monument, Target }

internal sealed record Prop(Clutter Kind, Vector2 Place, float Facing);

internal enum Fencing { Wattle, Stone, Wire }

internal sealed record Fence(Course Course, Fencing Kind);
