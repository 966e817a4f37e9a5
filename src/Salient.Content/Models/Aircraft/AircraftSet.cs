namespace Salient.Content.Models.Aircraft;

/// <summary>Every aircraft's template, paint, add-on parts and shadow.</summary>
public sealed class AircraftSet : IContentSet
{
    // The vehicle shader brightens paint by a quarter, to make up for shading that these meshes do not have baked in.
    private const float SummerExposure = 0.94f;
    private const float WinterExposure = 0.8f;

    /// <summary>The test benches' aircraft are fighters under other names.</summary>
    private static readonly Dictionary<string, string[]> StandIns = new() { ["Bf109"] = ["testPlane", "testPlaneImmortal"] };

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        .. from airframe in GermanAircraft.All().Concat(SovietAircraft.All())
           select new ContentStep($"Aircraft {airframe.Key}", output => Build(airframe, output)),
        new("Aircraft shadow", output => output.Add(Pack.Sprites, AircraftShadow.Template())),
    ];

    private static void Build(Airframe airframe, ContentOutput output)
    {
        var shape = airframe.Build();
        var skin = shape.ToMesh(airframe.Key);

        // An aircraft banks, so its stand-ins show every side that a bank can bring into view.
        var seen = shape.SeenWhenTurned(Vector3.UnitZ, -PlaneUnitContainerHelper.maxRotate, PlaneUnitContainerHelper.maxRotate);
        (skin.Turned, skin.Rough) = (seen.ToMesh(), seen.Where(Casting.ShowsFromAfarTurned).ToMesh());
        var assembly = new AircraftAssembly(
            airframe,
            Skin: output.Add(Pack.Sprites, skin),
            Summer: output.Add(Pack.Sprites, Paint(airframe, isWinter: false)),
            Winter: output.Add(Pack.Sprites, Paint(airframe, isWinter: true)));

        foreach (var key in StandIns.GetValueOrDefault(airframe.Key, []).Prepend(airframe.Key))
            output.Add(Pack.Sprites, assembly.Template(key));

        foreach (var (addOn, mount) in airframe.AddOns)
            output.Add(Pack.Sprites, AircraftAssembly.Weapon($"{airframe.Key}_{addOn}_part", mount));
    }

    private static Material Paint(Airframe airframe, bool isWinter)
    {
        var name = $"{airframe.Key}_{(isWinter ? "winter" : "summer")}";
        return new Material(name, Shaders.Vehicle) { MainTexture = new PaintShop(airframe, isWinter).Paint(name) }
            .Set("_MainColor", Color.White.Shaded(isWinter ? WinterExposure : SummerExposure));
    }
}
