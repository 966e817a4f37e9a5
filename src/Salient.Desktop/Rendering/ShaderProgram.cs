namespace Salient.Desktop;

/// <summary>The uniforms of all programs; in the shaders each name has a "u" in front.</summary>
internal enum Uniform
{
    ToClip, ToWorld, Picture, SecondPicture, ThirdPicture, GradeGain, GradeLift, Color, Paint, Tiling, Sun, Sheen, Grain,
    Parts,
}

/// <summary>One of the embedded shader files, whose two stages are told apart by a definition.</summary>
internal sealed unsafe class ShaderProgram
{
    private readonly GL gl;
    private readonly int[] locations;

    /// <param name="parts">How many meshes one draw of this program may hold (see <see cref="MeshBatch"/>).</param>
    /// <param name="alikeFrom">The first slot of a part that every part of one draw has alike (see <see cref="AlikeFrom"/>).</param>
    public ShaderProgram(
        GL gl, string file, string variant = "PLAIN", bool isGraded = false, int parts = 1, int alikeFrom = MeshBatch.PartSlots)
    {
        this.gl = gl;
        AlikeFrom = alikeFrom;
        Handle = gl.CreateProgram();
        var source = $"#define {variant}\n#define GRADED {(isGraded ? 1 : 0)}\n#define PARTS {parts}\n#define ALIKE_FROM {alikeFrom}\n"
            + $"{Read("common")}\n{Read(file)}";
        Attach(ShaderType.VertexShader, $"#define VERTEX\n{source}");
        Attach(ShaderType.FragmentShader, source);
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException($"The shader \"{file}\" cannot be linked: {gl.GetProgramInfoLog(Handle)}");

        locations = [.. Enum.GetNames<Uniform>().Select(name => gl.GetUniformLocation(Handle, $"u{name}"))];
        gl.UseProgram(Handle);
        gl.Uniform1(locations[(int)Uniform.SecondPicture], 1);
        gl.Uniform1(locations[(int)Uniform.ThirdPicture], 2);
    }

    public uint Handle { get; }

    /// <summary>
    /// The slots of a part from this one on are the same in every part of a draw, so the program reads them as the first
    /// part's rather than look up each vertex's own: a software driver pays for every such look-up in every vertex.
    /// </summary>
    public int AlikeFrom { get; }

    public void Set(Uniform uniform, Vector4 value) => gl.Uniform4(locations[(int)uniform], value.X, value.Y, value.Z, value.W);

    public void Set(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
            gl.Uniform4(locations[(int)uniform], (uint)values.Length, (float*)first);
    }

    public void Set(Uniform uniform, Matrix4x4 value) => gl.UniformMatrix4(locations[(int)uniform], 1, false, (float*)&value);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType stage, string source)
    {
        var shader = gl.CreateShader(stage);
        gl.ShaderSource(shader, $"#version 330 core\n{source}");
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"A shader cannot be compiled: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        gl.DeleteShader(shader);
    }
}
