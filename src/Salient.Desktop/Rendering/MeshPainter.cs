namespace Salient.Desktop;

/// <summary>Draws the meshes that stay on the graphics card, turning a material's properties into a program's uniforms.</summary>
internal sealed class MeshPainter(Gpu gpu, View view, bool isGraded)
{
    /// <summary>Painted faces are modelled at four fifths of white, which leaves room for lighter edges.</summary>
    private const float PaintGain = 1.25f;

    /// <summary>Only a map's merged scenery is so wide, in metres.</summary>
    private const float SceneryWidth = 100;

    private readonly ShaderProgram ground = new(gpu.Gl, "ground", isGraded: isGraded);
    private readonly ShaderProgram grainyGround = new(gpu.Gl, "ground", "GRAIN", isGraded);
    private readonly ShaderProgram solid = new(gpu.Gl, "lit", isGraded: isGraded);
    private readonly ShaderProgram snowy = new(gpu.Gl, "lit", "SNOW", isGraded);
    private readonly ShaderProgram painted = new(gpu.Gl, "lit", "PAINT", isGraded);
    private readonly ShaderProgram frosted = new(gpu.Gl, "lit", "FROST", isGraded);
    private readonly ShaderProgram flat = new(gpu.Gl, "flat");
    private readonly ShaderProgram fan = new(gpu.Gl, "fan");
    private readonly ShaderProgram thumbnail = new(gpu.Gl, "thumbnail");
    private readonly Task<byte[]> growingGrain = Task.Run(Grain.Paint);
    private GpuTexture? grain;
    private readonly TriangleCuller culler = new();

    public ShaderProgram[] GradedPrograms => [ground, grainyGround, solid, snowy, painted, frosted];

    public void Draw(in Drawable drawable)
    {
        var program = drawable.Technique.Finish switch
        {
            Finish.Ground => UseGround(drawable),
            Finish.Shadow => UseFlat(Sun.ShadowColor),
            Finish.Silhouette => UseFlat(Color.Black),
            Finish.Solid => UseSolid(drawable),
            Finish.Vehicle => UseVehicle(drawable),
            Finish.RangeFan => UseFan(drawable),
            _ => UseThumbnail(drawable.Material),
        };

        var isMirrored = drawable.Technique.Finish != Finish.Shadow && drawable.ToWorld.GetDeterminant() < 0;
        gpu.Gl.FrontFace(isMirrored == view.Surface.IsFlipped ? FrontFaceDirection.CW : FrontFaceDirection.Ccw);
        var (mesh, toClip) = (drawable.Mesh!, drawable.ToWorld * view.ToClip);
        program.Set(Uniform.ToClip, toClip);
        var buffers = gpu.Meshes[mesh];
        if (gpu.IsSoftware && mesh.Bounds.Size.X > SceneryWidth)
            buffers.SetIndices(culler.Cull(mesh, toClip));
        gpu.Draw(buffers);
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

    private ShaderProgram UseFlat(Color color)
    {
        gpu.Use(flat).Set(Uniform.Color, color.Premultiplied());
        return flat;
    }

    private ShaderProgram UseSolid(in Drawable drawable)
    {
        var drifts = drawable.Material.GetTexture("_SnowTex");
        var hasSnow = drifts is not null || drawable.Material.GetFloat("_SnowSwitch") > 0;
        if (hasSnow)
            gpu.Bind(drifts, unit: 1);

        var program = hasSnow ? snowy : solid;
        UseLit(program, drawable, drawable.Technique.Tint(drawable.Material));
        return program;
    }

    private ShaderProgram UseVehicle(in Drawable drawable)
    {
        var program = drawable.Material.GetFloat("_SnowSwitch") > 0 ? frosted : painted;
        var sun = UseLit(program, drawable, drawable.Material.GetColor("_Color"));
        program.Set(Uniform.Paint, drawable.Material.GetColor("_MainColor").Shaded(PaintGain).ToVector());
        program.Set(Uniform.Sheen, new Vector4((sun.AsVector3() - view.Forward).Normalized, drawable.Technique.Sheen * sun.W));
        return program;
    }

    /// <summary>Returns the direction of the sun for this material, and the strength of its shading.</summary>
    private Vector4 UseLit(ShaderProgram program, in Drawable drawable, Color color)
    {
        var material = drawable.Material;
        var direction = (Sun.Direction + material.GetVector("_Light").AsVector2().AtHeight(0)).Normalized;
        var sun = new Vector4(direction, material.GetFloat("_ndlFactor", 1) * material.GetFloat("_lightSwitch", 1));

        gpu.Use(program);
        gpu.Bind(material.MainTexture);
        program.Set(Uniform.ToWorld, drawable.ToWorld);
        program.Set(Uniform.Color, color.ToVector());
        program.Set(Uniform.Tiling, material.GetVector(Material.MainTilingName, new Vector4(1, 1, 0, 0)));
        program.Set(Uniform.Sun, sun);
        return sun;
    }

    private ShaderProgram UseFan(in Drawable drawable)
    {
        var material = drawable.Material;
        var (fire, sight, showsSight) = (material.GetFloat("_Fire"), material.GetFloat("_View"), material.GetFloat("_View_Fire"));
        var (nextFire, nextSight) = (material.GetFloat("_NextFire", fire), material.GetFloat("_NextView", sight));
        gpu.Use(fan).Set(Uniform.Ranges, new Vector4(fire, sight * showsSight, nextFire, nextSight * showsSight));
        fan.Set(Uniform.Radius, new Vector4(drawable.ToWorld.Z.Length() * view.PixelsPerMetre));
        return fan;
    }

    private ShaderProgram UseThumbnail(Material material)
    {
        gpu.Bind(material.MainTexture);
        gpu.Bind(material.GetTexture("_MainTex2"), unit: 1);
        gpu.Bind(material.GetTexture("_MainTex3"), unit: 2);
        return gpu.Use(thumbnail);
    }
}
