using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// Gathers sprites and particles, already projected, into one draw for each run of the same picture, or of the same stack of
/// sheets (see <see cref="SheetStack"/>). A frame's sprites may be gathered ahead of its drawing, into runs that drawing then
/// only hands to the driver (<see cref="BeginPlan"/>).
/// </summary>
internal sealed class SpritePainter(Gpu gpu, View view, bool isGraded)
{
    private const float Invisible = 1f / 255;

    private static readonly Rect WholeLayer = new(0, 0, 1, 1);

    private readonly GpuBuffers buffers =
        new(gpu.Gl, BufferUsageARB.StreamDraw, (Slot.Position, 3), (Slot.Uv, 2), (Slot.Color, 1), (Slot.Normal, 3), (Slot.Part, 1));
    private readonly ShaderProgram plain = new(gpu.Gl, "sprite", isGraded: isGraded);
    private readonly ShaderProgram stacked = new(gpu.Gl, "sprite", "STACKED", isGraded);
    private readonly ShaderProgram shadowed = new(gpu.Gl, "sprite", "SHADOWED", isGraded);
    private readonly List<SpriteVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly List<Run> runs = [];
    private Texture? picture;
    private StackedSheet? sheet;
    private SpriteBatch? batch;

    /// <summary>Whether sprites were added since the last flush, which ends a run even if they all fell out of view.</summary>
    private bool isPending;

    private bool isPlanning;

    /// <summary>The next run that drawing hands over, or -1 while sprites are gathered as they are drawn.</summary>
    private int played = -1;

    /// <summary>Where the run being gathered begins in the lists.</summary>
    private int runVertices, runIndices;

    /// <summary>The planned runs are on the card, all in one buffer.</summary>
    private bool isHandedOver;

    /// <summary>Vertices are numbered from the start of their run.</summary>
    private int NextVertex => vertices.Count - runVertices;

    public IEnumerable<ShaderProgram> Programs => [plain, stacked, shadowed];

    public void Add(in Drawable drawable)
    {
        var (technique, values) = (drawable.Technique, drawable.Values);
        picture = values.Sheet;
        sheet = Gpu.IsStacked(picture) ? gpu.Sheets[picture!] : null;
        var shared = sheet is null ? new SpriteBatch(picture) : new SpriteBatch(sheet.Stack, ThrowsShadow(drawable));
        if (shared != batch)
            Flush();
        (batch, isPending) = (shared, true);
        if (played >= 0)
            return;

        var (tint, glow) = (values.Tint, values.Glow);
        if (technique.Flickers)
            tint = tint with { A = tint.A * (0.8f + 0.2f * MathF.Sin(Clock.Time * 47) * MathF.Sin(Clock.Time * 29)) };

        if (drawable.Emitter is { } emitter)
            AddParticles(emitter, tint, glow);
        else
            AddSprite(drawable, tint, glow);
    }

    /// <summary>
    /// What sprites must share to be drawn together: their picture, or the stack that their sheet is kept in and whether they
    /// throw a drop shadow from it.
    /// </summary>
    public SpriteBatch BatchOf(in Drawable drawable) => drawable.Values.Sheet is var shown && Gpu.IsStacked(shown)
        ? new SpriteBatch(gpu.Sheets[shown!].Stack, ThrowsShadow(drawable))
        : new SpriteBatch(shown);

    /// <summary>
    /// Whether a sprite may throw its drop shadow from its own frame, which costs the program a second sample at every pixel:
    /// a software driver takes about a seventh longer over the blended things when the particles pay it too.
    /// </summary>
    private static bool ThrowsShadow(in Drawable drawable) =>
        drawable.Emitter is null && drawable.Values.Height > 0;

    /// <summary>How far across the view a sprite's drop shadow lies from it; nothing for one without a height.</summary>
    public static Vector2 ShadowShift(in Drawable drawable, View view) =>
        drawable.Values.Height is > 0 and var height
            ? Vector3.TransformNormal((Sun.ShadowPerMetre * height).AtHeight(0), view.ToClip).AsVector2()
            : Vector2.Zero;

    /// <summary>
    /// From here to <see cref="EndPlan"/>, sprites are gathered and their runs kept rather than drawn, so that drawing the
    /// same drawables in the same order later, with the same flushes, only hands the runs to the driver. A software driver
    /// is then still filling the frame before, while the thread that bounds the frame would otherwise wait for it.
    /// </summary>
    public void BeginPlan()
    {
        Forget();
        isPlanning = true;
    }

    public void EndPlan() => (isPlanning, played) = (false, 0);

    /// <summary>Drops what was gathered, so that sprites are gathered as they are drawn again.</summary>
    public void Forget()
    {
        vertices.Clear();
        indices.Clear();
        runs.Clear();
        (runVertices, runIndices, played, isPending, batch, isHandedOver) = (0, 0, -1, false, null, false);
    }

    public void Flush()
    {
        if (!isPending)
            return;

        var run = new Run(batch, runVertices, vertices.Count - runVertices, runIndices, indices.Count - runIndices);
        (isPending, batch) = (false, null);
        if (isPlanning)
        {
            runs.Add(run);
            (runVertices, runIndices) = (vertices.Count, indices.Count);
        }
        else if (played >= 0)
            DrawPlanned(runs[played++]);
        else
        {
            Draw(run);
            vertices.Clear();
            indices.Clear();
        }
    }

    private void Draw(in Run run)
    {
        if (run.IndexCount == 0)
            return;

        Begin(run);
        buffers.SetVertices<SpriteVertex>(CollectionsMarshal.AsSpan(vertices).Slice(run.FirstVertex, run.VertexCount));
        buffers.SetIndices(CollectionsMarshal.AsSpan(indices).Slice(run.FirstIndex, run.IndexCount));
        gpu.Draw(buffers);
    }

    // Every upload costs the driver a block of its own, so the planned runs go over in one, each drawn from its stretch.
    private void DrawPlanned(in Run run)
    {
        if (run.IndexCount == 0)
            return;

        if (!isHandedOver)
        {
            buffers.SetVertices<SpriteVertex>(CollectionsMarshal.AsSpan(vertices));
            buffers.SetIndices(CollectionsMarshal.AsSpan(indices));
            isHandedOver = true;
        }

        Begin(run);
        gpu.Draw(buffers, run.FirstIndex, run.IndexCount, firstVertex: run.FirstVertex);
    }

    private void Begin(in Run run)
    {
        var (shown, throwsShadow) = run.Batch ?? default;
        gpu.Use(shown is SheetStack ? throwsShadow ? shadowed : stacked : plain);
        if (shown is SheetStack stack)
            gpu.Bind(stack);
        else
            gpu.Bind(shown as Texture);
    }

    // Light that is added covers nothing.
    private static uint Pack(Color color, float glow) =>
        Color.From(color.Premultiplied() with { W = color.A * (1 - glow) }).Pack();

    /// <summary>Where a frame lies: on the picture, or as a whole layer of a stack.</summary>
    private (Rect Area, float Layer) Cell(int frame)
    {
        var (columns, rows) = (picture?.Columns ?? 1, picture?.Rows ?? 1);
        frame = Math.Clamp(frame, 0, columns * rows - 1);
        return sheet is null
            ? (new Rect((float)(frame % columns) / columns, (float)(frame / columns) / rows, 1f / columns, 1f / rows), 0)
            : (new Rect(0, 0, sheet.Share.X, sheet.Share.Y), sheet.FirstLayer + frame);
    }

    private void AddSprite(in Drawable drawable, Color tint, float glow)
    {
        var values = drawable.Values;
        var (frame, layer) = Cell(values.Frame);
        var (scale, offset) = (values.Tiling.AsVector2(), new Vector2(values.Tiling.Z, values.Tiling.W));
        var cell = Rect.Between(frame.Min + offset * frame.Size, frame.Min + (offset + scale) * frame.Size);

        var toClip = drawable.ToWorld * view.ToClip;
        toClip.M43 += values.Offset * view.ClipPerMetre.Z;
        var shift = ShadowShift(drawable, view);
        if (shift != Vector2.Zero && sheet is not null && cell == WholeLayer && AddWithShadow(drawable.Mesh!, toClip, shift, layer, tint, glow))
            return;

        if (shift != Vector2.Zero)
        {
            var shade = Color.Black with { A = Sun.ShadowColor.A * tint.A };
            AddMesh(drawable.Mesh!, toClip * Matrix4x4.CreateTranslation(new Vector3(shift, 0)), cell, layer, shade, glow: 0);
        }

        AddMesh(drawable.Mesh!, toClip, cell, layer, tint, glow);
    }

    private void AddMesh(Mesh mesh, in Matrix4x4 toClip, Rect cell, float layer, Color tint, float glow)
    {
        foreach (var index in mesh.Indices)
            indices.Add(NextVertex + index);
        foreach (ref readonly var vertex in mesh.Vertices.AsSpan())
        {
            var color = Pack(Color.Unpack(vertex.Color) * tint, glow);
            vertices.Add(new SpriteVertex(Vector3.Transform(vertex.Position, toClip), cell.Min + vertex.Uv * cell.Size, color, layer));
        }
    }

    /// <summary>
    /// Draws a whole frame of a stack and its drop shadow as one quad round both, whose program lays the frame over its shadow:
    /// the same picture as the shadow's quad and then the frame's, in half the triangles, which a software driver sets up on
    /// the thread that bounds the frame. The quad goes only round the part of the frame that is not clear, and its shadow's,
    /// since a figure takes up less than half its frame and a software driver pays for every pixel that it fills. Only for a
    /// flat quad that shows its whole frame in one colour.
    /// </summary>
    /// <returns>Whether the mesh is such a quad, and so was taken.</returns>
    private bool AddWithShadow(Mesh mesh, in Matrix4x4 toClip, Vector2 shift, float layer, Color tint, float glow)
    {
        var corners = mesh.Vertices;
        if (corners.Length != 4 || mesh.Indices.Length != 6 || !ShowsWholeFrame(corners))
            return false;

        // Over a flat quad, the place in the frame and the depth follow from the place on the screen by one affine map.
        Span<Vector3> places = stackalloc Vector3[4];
        for (var i = 0; i < places.Length; i++)
            places[i] = Vector3.Transform(corners[i].Position, toClip);
        var (origin, across, up) = (places[0], places[1] - places[0], places[2] - places[0]);
        var area = Vector2.Cross(across.AsVector2(), up.AsVector2());
        if (MathF.Abs(area) < 1e-12f)
            return false;

        var (uvAcross, uvUp) = (corners[1].Uv - corners[0].Uv, corners[2].Uv - corners[0].Uv);
        var shown = ShownPart(layer, Along(new Vector2(2f / view.Surface.Width, 0), uvAcross, uvUp),
            Along(new Vector2(0, 2f / view.Surface.Height), uvAcross, uvUp));
        if (shown.IsEmpty)
            return true;

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var uv in (ReadOnlySpan<Vector2>)[shown.Min, shown.Min with { X = shown.Max.X }, shown.Max, shown.Min with { Y = shown.Max.Y }])
        {
            var place = PlaceOf(uv);
            (min, max) = (Vector2.Min(min, Vector2.Min(place, place + shift)), Vector2.Max(max, Vector2.Max(place, place + shift)));
        }

        var vertex = Color.Unpack(corners[0].Color);
        var color = Pack(vertex * tint, glow);
        var shade = Color.Unpack(Pack(Color.Black with { A = vertex.A * Sun.ShadowColor.A * tint.A }, glow: 0)).A;
        var shadow = new Vector3(Along(shift, uvAcross, uvUp), shade);
        foreach (var index in DrawQueue.Square.Indices)
            indices.Add(NextVertex + index);
        foreach (var place in (ReadOnlySpan<Vector2>)[min, new(min.X, max.Y), max, new(max.X, min.Y)])
        {
            var offset = place - origin.AsVector2();
            var depth = origin.Z + Along(offset, new Vector2(across.Z), new Vector2(up.Z)).X;
            vertices.Add(new SpriteVertex(new Vector3(place, depth), corners[0].Uv + Along(offset, uvAcross, uvUp), color, layer, shadow));
        }

        return true;

        // What a step across the screen comes to, given what the quad's two edges from its first corner come to.
        Vector2 Along(Vector2 step, Vector2 overAcross, Vector2 overUp) =>
            (overAcross * Vector2.Cross(step, up.AsVector2()) + overUp * Vector2.Cross(across.AsVector2(), step)) / area;

        // Where on the screen a place in the frame lies.
        Vector2 PlaceOf(Vector2 uv)
        {
            var (step, turn) = (uv - corners[0].Uv, Vector2.Cross(uvAcross, uvUp));
            return origin.AsVector2() + (across.AsVector2() * Vector2.Cross(step, uvUp) + up.AsVector2() * Vector2.Cross(uvAcross, step)) / turn;
        }
    }

    /// <summary>
    /// The part of a frame of the stack outside which every sample is clear, for a sprite that steps so far through the frame
    /// from one pixel to the next across and up the screen; the whole frame where its sheet does not tell.
    /// </summary>
    private Rect ShownPart(float layer, Vector2 perPixelAcross, Vector2 perPixelUp)
    {
        if (!gpu.IsSoftware || sheet?.Extents is not { } extents)
            return WholeLayer;

        var texels = new Vector2(extents.FrameWidth, extents.FrameHeight);
        var texelsPerPixel = MathF.Max((perPixelAcross * texels).Length(), (perPixelUp * texels).Length());
        return FrameExtents.LevelFor(texelsPerPixel) is { } level ? extents[(int)layer - sheet.FirstLayer, level] : WholeLayer;
    }

    /// <summary>Whether a quad's corners are those of its picture, in one colour.</summary>
    private static bool ShowsWholeFrame(Vertex[] corners)
    {
        var (sum, product) = (Vector2.Zero, 0f);
        foreach (ref readonly var corner in corners.AsSpan())
        {
            if (corner.Color != corners[0].Color || (corner.Uv.X is not (0 or 1)) || (corner.Uv.Y is not (0 or 1)))
                return false;
            (sum, product) = (sum + corner.Uv, product + corner.Uv.X * corner.Uv.Y);
        }

        return sum == new Vector2(2) && product == 1;
    }

    private void AddParticles(ParticleEmitter emitter, Color tint, float glow)
    {
        var frames = picture is null ? 1 : picture.Columns * picture.Rows;
        var toClip = view.ClipPerMetre.XY * new Vector2(1, view.Surface.Flip.M22);
        for (var i = 0; i < emitter.Count; i++)
        {
            var particle = emitter.Look(i);
            var color = particle.Color * tint;
            var centre = Vector3.Transform(particle.Position, view.ToClip);
            var (heading, length) = Posture(particle, emitter.Style.Stretch);
            var up = new Vector3(heading * length / 2 * toClip, 0);
            var right = new Vector3(new Vector2(heading.Y, -heading.X) * particle.Size / 2 * toClip, 0);
            var nearest = Vector3.Abs(centre) - Vector3.Abs(up) - Vector3.Abs(right);
            if (color.A >= Invisible && Vector3.LessThanAll(nearest, Vector3.One))
                AddQuad(centre, right, up, Cell((int)(particle.Frame * frames)), Pack(color, glow));
        }
    }

    /// <summary>Which way the top of a particle's picture points in the view, and how long it is that way.</summary>
    private (Vector2 Heading, float Length) Posture(in ParticleLook particle, float stretch)
    {
        var flight = new Vector2(Vector3.Dot(particle.Velocity, view.Right), Vector3.Dot(particle.Velocity, view.Up));
        if (stretch > 0 && flight.Normalized is var heading && heading != Vector2.Zero)
            return (heading, particle.Size + flight.Length() * stretch);

        var (sin, cos) = MathF.SinCos(particle.Angle * Maths.ToRadians);
        return (new Vector2(sin, cos), particle.Size);
    }

    private void AddQuad(Vector3 centre, Vector3 right, Vector3 up, (Rect Area, float Layer) cell, uint color)
    {
        var (area, layer) = cell;
        foreach (var index in DrawQueue.Square.Indices)
            indices.Add(NextVertex + index);
        vertices.Add(new SpriteVertex(centre - right + up, area.Min, color, layer));
        vertices.Add(new SpriteVertex(centre + right + up, area.Min with { X = area.Max.X }, color, layer));
        vertices.Add(new SpriteVertex(centre + right - up, area.Max, color, layer));
        vertices.Add(new SpriteVertex(centre - right - up, area.Min with { Y = area.Max.Y }, color, layer));
    }

    /// <summary>One draw's share of the gathered lists.</summary>
    private readonly record struct Run(SpriteBatch? Batch, int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);

    /// <param name="Shadow">How far back in the frame its drop shadow samples it, and how dark that is; none by default.</param>
    private readonly record struct SpriteVertex(Vector3 Position, Vector2 Uv, uint Color, float Layer, Vector3 Shadow = default);
}

/// <summary>What sprites share when they are drawn together: a picture or a stack, and for a stack the program to fill it with.</summary>
/// <param name="ThrowsShadow">Whether the sprites lay their frames over drop shadows cast from them.</param>
internal readonly record struct SpriteBatch(object? Picture, bool ThrowsShadow = false);
