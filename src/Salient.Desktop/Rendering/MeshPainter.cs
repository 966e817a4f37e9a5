namespace Salient.Desktop;

/// <summary>
/// Draws meshes, turning a material's properties into a program's uniforms. Meshes in a row that look alike share one draw.
/// </summary>
internal sealed class MeshPainter
{
    /// <summary>Painted faces are modelled at four fifths of white, which leaves room for lighter edges.</summary>
    private const float PaintGain = 1.25f;

    /// <summary>Only a map's merged scenery is so wide, in metres.</summary>
    private const float SceneryWidth = 100;

    /// <summary>Uniform vectors that the programs need besides their parts.</summary>
    private const int OtherUniforms = 16;

    private const int MostParts = 128;

    /// <summary>
    /// The first of a lit part's slots that its draw's other parts have alike: the sun, and for a vehicle its camouflage's
    /// tiling too, with its paint and sheen. Scenery of one picture may be tiled apart.
    /// </summary>
    private const int LitAlikeFrom = 5, VehicleAlikeFrom = 4;

    private readonly Gpu gpu;
    private readonly View view;
    private readonly ShaderProgram ground;
    private readonly ShaderProgram grainyGround;
    private readonly ShaderProgram solid;
    private readonly ShaderProgram snowy;
    private readonly ShaderProgram painted;
    private readonly ShaderProgram frosted;
    private readonly ShaderProgram flat;
    private readonly ShaderProgram fan;
    private readonly ShaderProgram thumbnail;
    private readonly Task<byte[]> growingGrain = Task.Run(Grain.Paint);
    private readonly TriangleCuller culler = new();
    private readonly MeshBatch batch;
    private readonly Vector4[] described = new Vector4[MeshBatch.PartSlots];
    private GpuTexture? grain;
    private Look look;

    // Blended meshes show the order in which they are drawn. Depth-tested ones show it only where two meet at exactly one
    // depth, and shadows, which cover a point once in one colour, not at all.
    private bool keepsOrder;

    public MeshPainter(Gpu gpu, View view, bool isGraded)
    {
        (this.gpu, this.view) = (gpu, view);
        var gl = gpu.Gl;
        var parts = Math.Clamp((gl.GetInteger(GetPName.MaxVertexUniformVectors) - OtherUniforms) / MeshBatch.PartSlots, 1, MostParts);
        ground = new ShaderProgram(gl, "ground", isGraded: isGraded);
        grainyGround = new ShaderProgram(gl, "ground", "GRAIN", isGraded);
        solid = new ShaderProgram(gl, "lit", isGraded: isGraded, parts: parts, alikeFrom: LitAlikeFrom);
        snowy = new ShaderProgram(gl, "lit", "SNOW", isGraded, parts, LitAlikeFrom);
        painted = new ShaderProgram(gl, "lit", "PAINT", isGraded, parts, VehicleAlikeFrom);
        frosted = new ShaderProgram(gl, "lit", "FROST", isGraded, parts, VehicleAlikeFrom);
        flat = new ShaderProgram(gl, "flat", parts: parts);
        fan = new ShaderProgram(gl, "fan", parts: parts);
        thumbnail = new ShaderProgram(gl, "thumbnail");
        batch = new MeshBatch(gl, parts);

        // Meshes that stay on the card carry no part number, and so read the first part.
        gl.VertexAttrib1((uint)Slot.Part, 0f);
    }

    public ShaderProgram[] GradedPrograms => [ground, grainyGround, solid, snowy, painted, frosted];

    public void BeginPicture() => batch.BeginPicture();

    public void Add(in Drawable drawable)
    {
        var (finish, mesh) = (drawable.Technique.Finish, drawable.Mesh!);
        if (finish is Finish.Ground or Finish.Thumbnail)
        {
            Flush();
            DrawAlone(drawable, finish == Finish.Ground ? UseGround(drawable) : UseThumbnail(drawable.Material));
            return;
        }

        var wanted = LookOf(drawable);
        var isLarge = mesh.Vertices.Length > MeshBatch.LargestCopied;
        Array.Clear(described);
        Describe(drawable, described);
        if (wanted != look || batch.IsFull || isLarge || !batch.Takes(described, wanted.Program.AlikeFrom))
            Flush();

        look = wanted;
        keepsOrder = drawable.Technique.State is { Blends: true, CoversOnce: false };
        var isMirrored = finish != Finish.Shadow && drawable.ToWorld.GetDeterminant() < 0;
        if (!isLarge)
        {
            batch.Add(mesh, drawable.ToWorld, isMirrored, described);
            return;
        }

        MeshBatch.Place(described, drawable.ToWorld);
        Begin(look, described, isMirrored);
        DrawAlone(drawable, look.Program);
        look = default;
    }

    /// <summary>Draws what has been gathered, and lets go of its pictures, which could otherwise outlive their scene.</summary>
    public void Flush()
    {
        if (batch.Count > 0)
        {
            Begin(look, batch.Seal(keepsOrder), isMirrored: false);
            batch.Draw(gpu);
        }

        look = default;
    }

    private void Begin(in Look shared, ReadOnlySpan<Vector4> parts, bool isMirrored)
    {
        var program = gpu.Use(shared.Program);
        gpu.Bind(shared.Picture);
        if (program == snowy)
            gpu.Bind(shared.SecondPicture, unit: 1);
        program.Set(Uniform.ToClip, view.ToClip);
        program.Set(Uniform.Color, shared.Color);
        program.Set(Uniform.Parts, parts);
        FaceFront(isMirrored);
    }

    private void FaceFront(bool isMirrored) =>
        gpu.Gl.FrontFace(isMirrored == view.Surface.IsFlipped ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);

    /// <summary>A mesh that stays on the card, with its program and uniforms already set.</summary>
    private void DrawAlone(in Drawable drawable, ShaderProgram program)
    {
        var (mesh, toClip) = (drawable.Mesh!, drawable.ToWorld * view.ToClip);
        if (program == ground || program == grainyGround || program == thumbnail)
        {
            program.Set(Uniform.ToClip, toClip);
            FaceFront(drawable.ToWorld.GetDeterminant() < 0);
        }

        var buffers = gpu.Meshes[mesh];
        if (gpu.IsSoftware && mesh.Bounds.Size.X > SceneryWidth)
            culler.Cull(mesh, toClip, buffers);
        gpu.Draw(buffers);
    }

    private Look LookOf(in Drawable drawable)
    {
        var material = drawable.Values;
        switch (drawable.Technique.Finish)
        {
            case Finish.Shadow:
                return new Look(flat, null, null, Sun.ShadowColor.Premultiplied());
            case Finish.Silhouette:
                return new Look(flat, null, null, Color.Black.Premultiplied());
            case Finish.Vehicle:
                return new Look(material.IsSnowy ? frosted : painted, material.MainTexture, null, default);
            case Finish.RangeFan:
                return new Look(fan, null, null, default);
            default:
                var hasSnow = material.Drifts is not null || material.IsSnowy;
                return new Look(hasSnow ? snowy : solid, material.MainTexture, material.Drifts, default);
        }
    }

    /// <summary>Writes the uniforms of a part after its place.</summary>
    private void Describe(in Drawable drawable, Span<Vector4> part)
    {
        var (material, values) = (drawable.Material, drawable.Values);
        switch (drawable.Technique.Finish)
        {
            case Finish.Solid:
                Light(part, values, values.Tint);
                break;
            case Finish.Vehicle:
                var sun = Light(part, values, values.Color);
                part[6] = values.MainColor.Shaded(PaintGain).ToVector();
                part[7] = new Vector4((sun.AsVector3() - view.Forward).Normalized, drawable.Technique.Sheen * sun.W);
                break;
            case Finish.RangeFan:
                var (fire, sight, showsSight) = (material.GetFloat("_Fire"), material.GetFloat("_View"), material.GetFloat("_View_Fire"));
                var (nextFire, nextSight) = (material.GetFloat("_NextFire", fire), material.GetFloat("_NextView", sight));
                part[3] = new Vector4(fire, sight * showsSight, nextFire, nextSight * showsSight);
                part[4] = new Vector4(drawable.ToWorld.Z.Length() * view.PixelsPerMetre);
                break;
        }
    }

    /// <summary>Writes the colour, tiling and sun of a lit part; returns the sun's direction and the strength of its shading.</summary>
    private static Vector4 Light(Span<Vector4> part, MaterialValues material, Color color)
    {
        var direction = (Sun.Direction + material.LightShift.AtHeight(0)).Normalized;
        var sun = new Vector4(direction, material.Shading);
        part[3] = color.ToVector();
        part[4] = material.Tiling;
        part[5] = sun;
        return sun;
    }

    private ShaderProgram UseGround(in Drawable drawable)
    {
        var strength = Grain.StrengthAt(view.PixelsPerMetre) * drawable.Material.GetFloat("_Grain", 1);
        var program = gpu.Use(strength > 0 ? grainyGround : ground);
        program.Set(Uniform.Color, drawable.Technique.Tint(drawable.Material).ToVector());
        program.Set(Uniform.Grain, new Vector4(1 / Grain.TileSize, strength, 0, 0));
        program.Set(Uniform.ToWorld, drawable.ToWorld);
        gpu.Bind(drawable.Material.MainTexture);
        gpu.Bind(grain ??= new GpuTexture(gpu.Gl, Grain.Side, Grain.Side, growingGrain.Result, repeats: true), unit: 1);
        return program;
    }

    private ShaderProgram UseThumbnail(Material material)
    {
        gpu.Bind(material.MainTexture);
        gpu.Bind(material.GetTexture("_MainTex2"), unit: 1);
        gpu.Bind(material.GetTexture("_MainTex3"), unit: 2);
        return gpu.Use(thumbnail);
    }

    /// <summary>What the meshes of one draw share.</summary>
    private readonly record struct Look(ShaderProgram Program, Texture? Picture, Texture? SecondPicture, Vector4 Color);
}
