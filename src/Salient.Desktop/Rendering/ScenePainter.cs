namespace Salient.Desktop;

/// <summary>Draws the world as a camera sees it.</summary>
internal sealed class ScenePainter
{
    private static readonly Quaternion LookingDown = Quaternion.Euler(90, 0, 0);

    private readonly Gpu gpu;
    private readonly View view = new();
    private readonly DrawQueue queue;
    private readonly MeshPainter meshes;
    private readonly SpritePainter sprites;
    private readonly ShaderProgram[] gradedPrograms;

    public ScenePainter(Gpu gpu, bool isGraded)
    {
        this.gpu = gpu;
        meshes = new MeshPainter(gpu, view, isGraded);
        sprites = new SpritePainter(gpu, view, isGraded);
        queue = new DrawQueue(view, sprites.BatchOf);
        gradedPrograms = [.. meshes.GradedPrograms, .. sprites.Programs];
    }

    public void Draw(Camera camera, Surface surface)
    {
        Prepare(camera, surface);
        Paint(camera);
    }

    /// <summary>Works out what a camera shows and in what order, drawing nothing yet.</summary>
    public void Prepare(Camera camera, Surface surface)
    {
        var extent = new Vector2(camera.Size * surface.Width / surface.Height, camera.Size);
        view.Aim(surface, camera.Node.Position, camera.Node.Rotation, extent, camera.Near, camera.Far);
        queue.AddWorld();
        sprites.BeginPlan();
        Walk(isPlanning: true);
        sprites.EndPlan();
    }

    /// <summary>Draws what <see cref="Prepare"/> found.</summary>
    public void Paint(Camera camera) => Paint(camera.Background, Grading.Current);

    /// <summary>Lays a material flat over a whole surface, as on a level square seen from above.</summary>
    public void Fill(Material material, Surface surface)
    {
        view.Aim(surface, new Vector3(0.5f, 0, 0.5f), LookingDown, new Vector2(0.5f), near: -1, far: 1);
        var values = MaterialValues.Of(material);
        queue.Add(new Drawable(values.Technique, values, DrawQueue.Square, Matrix4x4.Identity));
        Paint(Color.Clear, grading: null);
    }

    private void Paint(Color background, Grading? grading)
    {
        gpu.Begin(view.Surface);
        gpu.Clear(background);
        meshes.BeginPicture();
        if (grading is not null)
            Grade(grading);

        Walk(isPlanning: false);
        sprites.Forget();
        queue.Clear();
    }

    /// <summary>
    /// Goes through what the view shows, in order, passes and changes of state ending the runs of meshes and sprites. While
    /// planning it only gathers the sprites, which drawing then hands over as they are.
    /// </summary>
    private void Walk(bool isPlanning)
    {
        Technique? previous = null;
        for (var i = 0; i < queue.Count; i++)
        {
            ref readonly var drawable = ref queue[i];
            if (previous is not null && drawable.Technique.Pass != previous.Pass)
                EndPass(isPlanning);
            if (drawable.Technique.Pass != previous?.Pass || drawable.Technique.State != previous.State)
            {
                Flush(isPlanning);
                if (!isPlanning)
                    gpu.SetState(drawable.Technique.State);
            }

            Paint(drawable, isPlanning);
            previous = drawable.Technique;
        }

        EndPass(isPlanning);
    }

    private void Paint(in Drawable drawable, bool isPlanning)
    {
        if (drawable.Technique.Finish == Finish.Sprite || drawable.Emitter is not null)
        {
            if (!isPlanning)
                meshes.Flush();
            sprites.Add(drawable);
        }
        else
        {
            sprites.Flush();
            if (!isPlanning)
                meshes.Add(drawable);
        }
    }

    private void Flush(bool isPlanning)
    {
        if (!isPlanning)
            meshes.Flush();
        sprites.Flush();
    }

    // A software driver sets triangles up on this thread and fills them on others, which it wakes for every picture it is
    // handed. Handed each pass, it fills one while this thread sets up the next: the waking costs this thread a little, but
    // the picture is done sooner than when it is handed over whole.
    private void EndPass(bool isPlanning)
    {
        Flush(isPlanning);
        if (gpu.IsSoftware && !isPlanning)
            gpu.Gl.Flush();
    }

    private void Grade(Grading grading)
    {
        var (saturation, contrast, tint) = (grading.Saturation, grading.Contrast, grading.Tint.ToVector());
        foreach (var program in gradedPrograms)
        {
            gpu.Use(program);
            program.Set(Uniform.GradeGain, (tint * contrast) with { W = saturation });
            program.Set(Uniform.GradeLift, tint * (1 - contrast) / 2);
        }
    }
}
