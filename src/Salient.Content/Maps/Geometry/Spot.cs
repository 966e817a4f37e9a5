namespace Salient.Content.Maps;

/// <summary>A place in a map's description, written <c>(east, north)</c> in metres from the south-west corner.</summary>
internal readonly record struct Spot(float X, float Z)
{
    public static implicit operator Spot((float X, float Z) place) => new(place.X, place.Z);

    public static implicit operator Spot(Vector2 place) => new(place.X, place.Y);

    public static implicit operator Vector2(Spot spot) => new(spot.X, spot.Z);

    public static Vector2[] Points(IEnumerable<Spot> spots) => [.. spots.Select(spot => (Vector2)spot)];
}
