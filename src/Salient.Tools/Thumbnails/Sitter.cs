using Salient.Content.Soldiers;
using static Salient.Game.UnitStats;

namespace Salient.Tools;

/// <summary>A unit that holds still for its picture, and the camera's place in front of it.</summary>
public sealed class Sitter
{
    private const byte SolidAlpha = 160;
    private const float WantedBrightness = 0.43f;

    private static readonly Vector3 Luma = new(0.299f, 0.587f, 0.114f);

    // The angles are the camera's, reckoned from the unit's own heading. The rooms are shares of the picture from its bottom
    // left: they keep clear of the name that a card prints along the foot, but for the soldiers' boots.
    private static readonly Shot Model = new(new(25, 222, 0), Centre: new(0.5f, 0.535f), Room: new(0.94f, 0.68f), (1.15f, 1.6f));
    private static readonly Shot Flight = new(new(33, 222, 9), Centre: new(0.5f, 0.54f), Room: new(0.94f, 0.68f), (1.05f, 1.35f));
    private static readonly Shot Squad = new(new(0, 180, 0), Centre: new(0.5f, 0.44f), Room: new(0.92f, 0.86f), (0.92f, 1.1f));

    private readonly Node unit;
    private readonly Camera camera;
    private readonly Shot shot;

    public Sitter(Node unit, Camera camera)
    {
        (this.unit, this.camera) = (unit, camera);
        var record = unit.Need<UnitContainer>()._stats;
        shot = record._unitType switch { UnitType.Infantry => Squad, UnitType.Plane => Flight, _ => Model };
        unit.LocalScale = Vector3.One;
        camera.Node.Position = unit.Position;
        camera.Node.Rotation = unit.Rotation * Quaternion.Euler(shot.Angles.X, shot.Angles.Y, shot.Angles.Z);

        HoldStill();
        if (record.key == FobBrain.DepotKey)
            unit.At("p").Active = false;
        if (record._unitType == UnitType.Infantry)
            ShowFromTheFront(record._infS!.spriteSet!);
        if (record._unitType == UnitType.Plane)
            unit.GetAllBelow<MeshRenderer>().ForEach(part => part.CastsShadow = false);
    }

    /// <summary>The factor on its colours that makes a dark green tank as easy to see as a sand-yellow one.</summary>
    public float Exposure { get; private set; } = 1;

    /// <summary>Fits the view to the unit's outline, and the exposure to its paint, by an ungraded trial render.</summary>
    public void FillTheView(RenderTexture trial)
    {
        camera.Size = unit.GetAllBelow<MeshRenderer>().Select(part => part.WorldBounds)
            .Max(bounds => Vector3.Distance(bounds.Center, unit.Position) + bounds.Size.Length() / 2);
        camera.Background = Color.Clear;
        GraphicsBackend.Required.Render(camera, trial);

        var solid = SolidPixels(Snapshot.Of(trial)).ToList();
        var brightness = solid.Average(pixel => pixel.Brightness);
        Exposure = Math.Clamp(WantedBrightness / brightness, shot.Exposure.Least, shot.Exposure.Most);

        var places = solid.Select(pixel => pixel.Place);
        var (low, high) = (places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
        var (middle, needed) = (camera.Size * (low + high - Vector2.One), (high - low) / shot.Room);
        camera.Size *= MathF.Max(needed.X, needed.Y);
        var aim = middle - camera.Size * (2 * shot.Centre - Vector2.One);
        camera.Node.Position += new Vector3(aim, 0).RotatedBy(camera.Node.Rotation);
    }

    /// <summary>From straight above, north up, without what light shines through: propellers and exhaust flames.</summary>
    public void ShowAsSilhouette(float viewSize)
    {
        (camera.Size, camera.Node.Angles) = (viewSize, new Vector3(90, 0, 0));
        var black = new Material("shadow", Shaders.Silhouette);
        foreach (var part in unit.GetAllBelow<Renderer>())
        {
            part.Enabled &= part.SharedMaterial?.Shader is Shaders.Vehicle or Shaders.SimpleVehicle or Shaders.Solid;
            part.SharedMaterial = black;
        }
    }

    public void Traverse(float degrees) => unit.Need<UnitContainer>().turrets.FirstOrDefault()?.Node.Turn(Vector3.Up, degrees);

    /// <summary>What is solid, and so not a shadow. Places are shares of the picture from its bottom left.</summary>
    private static IEnumerable<(Vector2 Place, float Brightness)> SolidPixels(Snapshot picture) =>
        from index in Enumerable.Range(0, picture.Width * picture.Height)
        where picture.Pixels[4 * index + 3] >= SolidAlpha
        let colour = Color.Unpack(BitConverter.ToUInt32(picture.Pixels, 4 * index)).ToVector().AsVector3()
        let centre = new Vector2(index % picture.Width + 0.5f, picture.Height - index / picture.Width - 0.5f)
        select (centre / new Vector2(picture.Width, picture.Height), Vector3.Dot(colour, Luma));

    /// <summary>The three renders must agree. Smoke goes too, and so do flat crewmen, who are nothing from the side.</summary>
    private void HoldStill()
    {
        foreach (var component in unit.GetAllBelow<Component>())
        {
            component.StopRoutines();
            component.Enabled &=
                component is MeshRenderer { SharedMaterial.Shader: not (Shaders.Soldier or Shaders.AnimatedSoldier) };
        }
    }

    /// <summary>The man with the rarest weapon stands in front.</summary>
    private void ShowFromTheFront(List<string> spriteSets)
    {
        var men = spriteSets.Zip(unit.GetAllBelow<NormalInfantryBrain>(),
                (set, soldier) => (Set: set, Kneels: soldier._stance == NormalInfantryBrain.stance.crouch))
            .OrderBy(man => spriteSets.Count(set => set == man.Set)).Take(SquadPortrait.MostMen).ToList();

        // Whoever drew the stances, no one kneels out of sight behind a standing man.
        var stances = men.Select(man => man.Kneels).OrderDescending();
        var easel = unit.AddChild("portrait");
        easel.Rotation = camera.Node.Rotation;
        easel.Add(new MeshRenderer
        {
            Mesh = new Mesh { Vertices = [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)], Indices = [0, 1, 2, 0, 2, 3] },
            SharedMaterial = new Material("portrait", Shaders.Sprite)
            {
                MainTexture = SquadPortrait.Draw(men.Select(man => man.Set).Zip(stances)),
            },
        });

        static Vertex Corner(float u, float v) =>
            new(new Vector3(u - 0.5f, 0.5f - v, 0) * SquadPortrait.Span, -Vector3.UnitZ, new Vector2(u, v), Color.White.Pack());
    }

    private sealed record Shot(Vector3 Angles, Vector2 Centre, Vector2 Room, (float Least, float Most) Exposure);
}
