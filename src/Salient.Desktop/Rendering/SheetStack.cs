namespace Salient.Desktop;

/// <summary>The size and kind of pixels of one frame, which every layer of a stack shares.</summary>
/// <param name="SheetLevels">
/// The levels that a sheet's own mipmaps hold whole for each frame: halving leaves whole frames only so long. The smaller
/// ones are made of each frame alone.
/// </param>
internal readonly record struct FrameShape(int Width, int Height, int BytesPerPixel, int Levels, int SheetLevels)
{
    /// <summary>How a sheet's frames are kept as layers.</summary>
    public static FrameShape Of(Texture sheet, Pixels pixels)
    {
        if (pixels.Width % sheet.Columns != 0 || pixels.Height % sheet.Rows != 0)
            throw new InvalidOperationException($"The sheet \"{sheet.Name}\" does not divide into its frames.");

        var (width, height) = (pixels.Width / sheet.Columns, pixels.Height / sheet.Rows);
        var whole = 1;
        while (whole < pixels.Levels && (width | height) % (2 << (whole - 1)) == 0)
            whole++;

        // Pixels packed into two bytes cannot be averaged here.
        var levels = pixels.Levels == 1 || pixels.IsCompact ? whole : Mipmaps.LevelCount(width, height);
        return new FrameShape(width, height, pixels.BytesPerPixel, levels, whole);
    }

    public long LayerBytes => Mipmaps.TotalBytes(Width, Height, GpuTexture.StoredBytesPerPixel(BytesPerPixel), Levels);

    /// <summary>Every level down to a single pixel.</summary>
    private bool IsWhole => Levels == Mipmaps.LevelCount(Width, Height);

    /// <summary>
    /// Whether this shape's layers can keep frames of another in their corner, sampled just as from layers of their own: a power
    /// of two smaller each way, so that the size of a texel and the choice of level stay the same, with every level of both,
    /// and of the same pixels or of coverage, which widens to the four equal channels that it stands for.
    /// </summary>
    public bool Takes(FrameShape frame) =>
        frame == this
        || (IsWhole && frame.IsWhole && IsPart(frame.Width, Width) && IsPart(frame.Height, Height)
            && (frame.BytesPerPixel == BytesPerPixel || (frame.BytesPerPixel == 1 && BytesPerPixel == 4)));

    /// <summary>How much of a layer of this shape a frame of another takes, across and down.</summary>
    public Vector2 ShareOf(FrameShape frame) => new((float)frame.Width / Width, (float)frame.Height / Height);

    private static bool IsPart(int part, int whole) => whole % part == 0 && BitOperations.IsPow2(whole / part);
}

/// <summary>
/// A texture of many layers of one frame shape, which the frames of many sheets share, so that sprites of different sheets are
/// drawn together; so do smaller frames that the shape <see cref="FrameShape.Takes"/>, one in the corner of each layer. Each
/// sheet takes a run of layers, one a frame, and gives them back when it is forgotten.
/// </summary>
internal sealed unsafe class SheetStack : IDisposable
{
    /// <summary>
    /// A battle's soldiers have some five hundred frames of one size, and its effects a few dozen that fit in their corners,
    /// and sprites of two stacks that overlap on the screen cannot share a draw, so one stack takes them all. A frame with its
    /// mipmaps is about a tenth of a megabyte, and a driver may clear a new stack whole while the pictures meant for it are
    /// still waiting decoded, so a stack is made no larger than the sheets that wait for it. Some cards take fewer layers
    /// than this.
    /// </summary>
    public const int MostLayers = 1024;

    /// <summary>Room for a few sheets that come one at a time.</summary>
    public const int FewestLayers = 16;

    private readonly GL gl;
    private readonly bool[] taken;

    public SheetStack(GL gl, FrameShape shape, int layers, TextureMinFilter filter)
    {
        (this.gl, Shape, taken) = (gl, shape, new bool[layers]);
        Handle = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture7);
        gl.BindTexture(TextureTarget.Texture2DArray, Handle);
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureMinFilter,
            (int)(shape.Levels > 1 ? filter : TextureMinFilter.Linear));
        gl.TexParameter(TextureTarget.Texture2DArray, TextureParameterName.TextureMaxLevel, shape.Levels - 1);
        var (inside, outside, type) = GpuTexture.FormatOf(shape.BytesPerPixel);
        for (var level = 0; level < shape.Levels; level++)
        {
            var (width, height) = Mipmaps.Size(shape.Width, shape.Height, level);
            gl.TexImage3D(TextureTarget.Texture2DArray, level, inside, (uint)width, (uint)height, (uint)layers, 0, outside, type, null);
        }

        if (shape.BytesPerPixel == 1)
            GpuTexture.ShowCoverageOnly(gl, TextureTarget.Texture2DArray);
        gl.BindTexture(TextureTarget.Texture2DArray, 0);
    }

    public FrameShape Shape { get; }

    public uint Handle { get; }

    public int Used { get; private set; }

    public int Capacity => taken.Length;

    public long Bytes => Shape.LayerBytes * Capacity;

    /// <summary>The first of a run of free layers, the lowest that there is, so that stacks made later empty first.</summary>
    public int? Take(int count)
    {
        for (int first = 0, run = 0; first + run < Capacity;)
        {
            if (taken[first + run])
                (first, run) = (first + run + 1, 0);
            else if (++run == count)
            {
                taken.AsSpan(first, count).Fill(true);
                Used += count;
                return first;
            }
        }

        return null;
    }

    public void Give(int first, int count)
    {
        taken.AsSpan(first, count).Fill(false);
        Used -= count;
    }

    /// <summary>Copies every frame of a sheet, at each level that the stack keeps, into the layers from the first on.</summary>
    /// <param name="shape">The shape of the sheet's frames, which the stack's <see cref="FrameShape.Takes"/>.</param>
    public void Load(Pixels sheet, int columns, int rows, int firstLayer, FrameShape shape)
    {
        if (shape != Shape)
        {
            LoadInCorners(sheet, columns, rows, firstLayer, shape);
            return;
        }

        gl.ActiveTexture(TextureUnit.Texture7);
        gl.BindTexture(TextureTarget.Texture2DArray, Handle);
        var (_, outside, type) = GpuTexture.FormatOf(Shape.BytesPerPixel);
        for (var level = 0; level < Shape.SheetLevels; level++)
        {
            var (sheetWidth, _) = Mipmaps.Size(sheet.Width, sheet.Height, level);
            var (width, height) = Mipmaps.Size(Shape.Width, Shape.Height, level);
            gl.PixelStore(PixelStoreParameter.UnpackRowLength, sheetWidth);
            fixed (byte* pixels = sheet.Level(level))
                for (var frame = 0; frame < columns * rows; frame++)
                {
                    var corner = ((long)(frame / columns) * height * sheetWidth + frame % columns * width) * sheet.BytesPerPixel;
                    gl.TexSubImage3D(TextureTarget.Texture2DArray, level, 0, 0, firstLayer + frame, (uint)width, (uint)height, 1,
                        outside, type, pixels + corner);
                }
        }

        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        if (Shape.Levels > Shape.SheetLevels)
            for (var frame = 0; frame < columns * rows; frame++)
                LoadSmallest(sheet, columns, frame, firstLayer + frame);
        gl.BindTexture(TextureTarget.Texture2DArray, 0);
    }

    /// <summary>
    /// Puts each frame of a sheet in the corner of its layer, at every level, with a border of its own edge pixels where the
    /// layer has room: a sample at the frame's edge then blends with copies of that edge, as it would clamp on a layer of the
    /// frame's own size, and at the levels where a frame's share of the layer is a little more than its pixels, or where the
    /// layer goes on after the frame has come down to one pixel, only those copies are reached.
    /// </summary>
    private void LoadInCorners(Pixels sheet, int columns, int rows, int firstLayer, FrameShape frame)
    {
        gl.ActiveTexture(TextureUnit.Texture7);
        gl.BindTexture(TextureTarget.Texture2DArray, Handle);
        var (_, outside, type) = GpuTexture.FormatOf(Shape.BytesPerPixel);
        var (from, to) = (frame.BytesPerPixel, Shape.BytesPerPixel);
        for (var index = 0; index < columns * rows; index++)
        {
            var levels = FrameLevels(sheet, columns, index, frame);
            for (var level = 0; level < Shape.Levels; level++)
            {
                var (pixels, width, height) = levels[Math.Min(level, levels.Length - 1)];
                var (layerWidth, layerHeight) = Mipmaps.Size(Shape.Width, Shape.Height, level);
                var (bordered, borderedHeight) = (Math.Min(width + 1, layerWidth), Math.Min(height + 1, layerHeight));
                var copy = new byte[bordered * borderedHeight * to];
                for (var y = 0; y < borderedHeight; y++)
                    for (var x = 0; x < bordered; x++)
                    {
                        var source = pixels.AsSpan((Math.Min(y, height - 1) * width + Math.Min(x, width - 1)) * from, from);
                        var target = copy.AsSpan((y * bordered + x) * to, to);
                        if (from == to)
                            source.CopyTo(target);
                        else
                            target.Fill(source[0]);
                    }

                fixed (byte* data = copy)
                    gl.TexSubImage3D(TextureTarget.Texture2DArray, level, 0, 0, firstLayer + index, (uint)bordered,
                        (uint)borderedHeight, 1, outside, type, data);
            }
        }

        gl.BindTexture(TextureTarget.Texture2DArray, 0);
    }

    /// <summary>One frame of a sheet at each of its own levels: cut from the sheet's while they hold it whole, then halved.</summary>
    private static (byte[] Pixels, int Width, int Height)[] FrameLevels(Pixels sheet, int columns, int index, FrameShape frame)
    {
        var levels = new (byte[] Pixels, int Width, int Height)[frame.Levels];
        var bytes = frame.BytesPerPixel;
        for (var level = 0; level < frame.SheetLevels; level++)
        {
            var (sheetWidth, _) = Mipmaps.Size(sheet.Width, sheet.Height, level);
            var (width, height) = Mipmaps.Size(frame.Width, frame.Height, level);
            var pixels = new byte[width * height * bytes];
            for (var y = 0; y < height; y++)
            {
                var start = ((long)(index / columns * height + y) * sheetWidth + index % columns * width) * bytes;
                sheet.Level(level).Slice((int)start, width * bytes).CopyTo(pixels.AsSpan(y * width * bytes));
            }

            levels[level] = (pixels, width, height);
        }

        for (var level = frame.SheetLevels; level < frame.Levels; level++)
        {
            var (larger, width, height) = levels[level - 1];
            var (smallerWidth, smallerHeight) = Mipmaps.Size(frame.Width, frame.Height, level);
            var smaller = new byte[smallerWidth * smallerHeight * bytes];
            Mipmaps.Halve(larger, width, height, smaller, bytes);
            levels[level] = (smaller, smallerWidth, smallerHeight);
        }

        return levels;
    }

    /// <summary>Halves a frame's last whole level from the sheet down to a pixel, for the levels that the sheet mixes up.</summary>
    private void LoadSmallest(Pixels sheet, int columns, int frame, int layer)
    {
        var (_, outside, type) = GpuTexture.FormatOf(Shape.BytesPerPixel);
        var last = Shape.SheetLevels - 1;
        var (sheetWidth, _) = Mipmaps.Size(sheet.Width, sheet.Height, last);
        var (width, height) = Mipmaps.Size(Shape.Width, Shape.Height, last);
        var row = width * Shape.BytesPerPixel;
        var pixels = new byte[row * height];
        for (var y = 0; y < height; y++)
        {
            var start = ((long)(frame / columns * height + y) * sheetWidth + frame % columns * width) * Shape.BytesPerPixel;
            sheet.Level(last).Slice((int)start, row).CopyTo(pixels.AsSpan(y * row));
        }

        for (var level = Shape.SheetLevels; level < Shape.Levels; level++)
        {
            var (smallerWidth, smallerHeight) = Mipmaps.Size(Shape.Width, Shape.Height, level);
            var smaller = new byte[smallerWidth * smallerHeight * Shape.BytesPerPixel];
            Mipmaps.Halve(pixels, width, height, smaller, Shape.BytesPerPixel);
            fixed (byte* data = smaller)
                gl.TexSubImage3D(TextureTarget.Texture2DArray, level, 0, 0, layer, (uint)smallerWidth, (uint)smallerHeight, 1,
                    outside, type, data);
            (pixels, width, height) = (smaller, smallerWidth, smallerHeight);
        }
    }

    public void Dispose() => gl.DeleteTexture(Handle);
}

/// <summary>Where a sheet's frames lie in a stack: from a first layer on, each in the corner of its layer that <see cref="Share"/> gives.</summary>
internal sealed class StackedSheet(SheetStack stack, int firstLayer, int frames, Vector2 share, FrameExtents? extents = null)
    : IDisposable
{
    public SheetStack Stack => stack;

    /// <summary>How much of its layer a frame takes, across and down, from the corner where the layer begins.</summary>
    public Vector2 Share => share;

    public int FirstLayer => firstLayer;

    public int Frames => frames;

    public FrameExtents? Extents => extents;

    public long Bytes => frames * stack.Shape.LayerBytes;

    public void Dispose() => stack.Give(firstLayer, frames);
}
