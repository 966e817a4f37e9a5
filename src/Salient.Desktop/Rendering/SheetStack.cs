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
}

/// <summary>
/// A texture of many layers of one frame shape, which the frames of many sheets share, so that sprites of different sheets are
/// drawn together. Each sheet takes a run of layers, one a frame, and gives them back when it is forgotten.
/// </summary>
internal sealed unsafe class SheetStack : IDisposable
{
    /// <summary>
    /// A battle's soldiers have some five hundred frames of one size, and sprites of two stacks that overlap on the screen
    /// cannot share a draw, so one stack takes them all. A frame with its mipmaps is about a tenth of a megabyte, and a driver
    /// may clear a new stack whole while the pictures meant for it are still waiting decoded, so a stack is made no larger
    /// than the sheets that wait for it. Some cards take fewer layers than this.
    /// </summary>
    public const int MostLayers = 512;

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
    public void Load(Pixels sheet, int columns, int rows, int firstLayer)
    {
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

/// <summary>Where a sheet's frames lie in a stack.</summary>
internal sealed class StackedSheet(SheetStack stack, int firstLayer, int frames) : IDisposable
{
    public SheetStack Stack => stack;

    public int FirstLayer => firstLayer;

    public int Frames => frames;

    public long Bytes => frames * stack.Shape.LayerBytes;

    public void Dispose() => stack.Give(firstLayer, frames);
}
