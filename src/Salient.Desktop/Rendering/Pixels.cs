using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Salient.Desktop;

/// <summary>
/// A decoded picture with its mipmaps, premultiplied, top row first. A map's ground is some fifty megabytes of this, so it
/// lives outside the managed heap and is given back the moment that it has been uploaded, or is no longer wanted.
/// </summary>
internal sealed unsafe class Pixels : IDisposable
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<Texture, Task<Pixels>> Coming = [];

    /// <summary>
    /// Decoding is done by a few threads of its own, since a picture being decoded is held twice, in the decoder's pixels and
    /// in ours, and the whole pool decoding at once would hold a map's worth of both.
    /// </summary>
    private static readonly TaskFactory Decoders = new(new Workshop(Math.Clamp(Environment.ProcessorCount / 2, 1, 4)));

    private byte* block;

    static Pixels() => NativeHeap.StopHoarding();

    private Pixels(Texture texture)
    {
        var surface = Decode(texture);
        texture.ForgetEncoded();
        try
        {
            (Width, Height) = (surface->w, surface->h);
            BytesPerPixel = surface->format == SDL_PixelFormat.SDL_PIXELFORMAT_RGB24 ? 3 : 4;
            Levels = texture.HasMipmaps ? Mipmaps.LevelCount(Width, Height) : 1;
            if (texture.IsCompact && !HasAlpha && !texture.StacksFrames)
            {
                PackFrom(ref surface);
                return;
            }

            var length = Mipmaps.TotalBytes(Width, Height, BytesPerPixel, Levels);
            block = (byte*)NativeMemory.Alloc((nuint)length);
            Length = length;

            // Rows are copied one by one, since a decoder may pad them.
            var row = Width * BytesPerPixel;
            for (var y = 0; y < Height; y++)
                new ReadOnlySpan<byte>((byte*)surface->pixels + (long)y * surface->pitch, row).CopyTo(Level(0).Slice(y * row));
        }
        finally
        {
            SDL_DestroySurface(surface);
        }

        if (HasAlpha)
            Alpha.Premultiply(Level(0));
        if (HasAlpha && Alpha.IsWhite(Level(0)))
            KeepCoverageOnly();
        for (var level = 1; level < Levels; level++)
        {
            var (width, height) = Mipmaps.Size(Width, Height, level - 1);
            Mipmaps.Halve(Level(level - 1), width, height, Level(level), BytesPerPixel);
        }

        if (texture.StacksFrames && Width % texture.Columns == 0 && Height % texture.Rows == 0)
            Extents = FrameExtents.Of(this, texture.Columns, texture.Rows);
        if (texture.IsCompact && !HasAlpha)
            Compact();
    }

    ~Pixels() => Free();

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Four bytes with transparency, three without, two when compact, and one for a white picture, where a pixel's coverage
    /// is all there is to it. There are no gaps between the rows.
    /// </summary>
    public int BytesPerPixel { get; private set; }

    public bool HasAlpha => BytesPerPixel == 4;

    public bool IsCompact => BytesPerPixel == 2;

    public bool IsWhite => BytesPerPixel == 1;

    /// <summary>The picture itself and the mipmaps made of it.</summary>
    public int Levels { get; }

    /// <summary>Where the frames of a sheet that is kept in a stack hold anything.</summary>
    public FrameExtents? Extents { get; }

    public long Length { get; private set; }

    /// <summary>Starts decoding a picture on another thread, to be taken later.</summary>
    public static Task Order(Texture texture)
    {
        lock (Gate)
        {
            if (!Coming.TryGetValue(texture, out var ordered))
                Coming[texture] = ordered = Decoders.StartNew(() => new Pixels(texture), CancellationToken.None, TaskCreationOptions.None, Decoders.Scheduler!);
            return ordered;
        }
    }

    /// <summary>Whether a picture that was ordered is decoded, so that taking it costs no wait.</summary>
    public static bool IsReady(Texture texture)
    {
        lock (Gate)
            return Coming.TryGetValue(texture, out var ordered) && ordered.IsCompleted;
    }

    public static bool IsOrdered(Texture texture)
    {
        lock (Gate)
            return Coming.ContainsKey(texture);
    }

    /// <summary>The ordered pixels, waiting for them if need be, or else decoded now.</summary>
    public static Pixels Take(Texture texture)
    {
        Task<Pixels>? ordered;
        lock (Gate)
            Coming.Remove(texture, out ordered);
        return ordered?.GetAwaiter().GetResult() ?? new Pixels(texture);
    }

    /// <summary>Frees what was decoded for pictures that are no longer wanted, once their decoding is done.</summary>
    public static void Forget(Func<Texture, bool> isWanted)
    {
        List<Task<Pixels>> dropped = [];
        lock (Gate)
            foreach (var texture in Coming.Keys.Where(texture => !isWanted(texture)).ToList())
            {
                dropped.Add(Coming[texture]);
                Coming.Remove(texture);
            }

        foreach (var task in dropped)
            task.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
    }

    public Span<byte> Level(int level)
    {
        var offset = Mipmaps.TotalBytes(Width, Height, BytesPerPixel, level);
        var (width, height) = Mipmaps.Size(Width, Height, level);
        return new Span<byte>(block + offset, width * height * BytesPerPixel);
    }

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    /// <summary>Keeps one byte of each premultiplied pixel of the picture itself, all four being the same.</summary>
    private void KeepCoverageOnly()
    {
        var length = Mipmaps.TotalBytes(Width, Height, 1, Levels);
        var coverage = (byte*)NativeMemory.Alloc((nuint)length);
        var pixels = Level(0);
        for (var i = 0; i < Width * Height; i++)
            coverage[i] = pixels[4 * i + 3];

        Free();
        block = coverage;
        (Length, BytesPerPixel) = (length, 1);
    }

    /// <summary>
    /// Packs a decoded picture into two bytes a pixel level by level, each level made from the full pixels of the one before,
    /// which go as soon as they have served. The largest map's ground decodes to some thirty megabytes; copied whole with its
    /// mipmaps before it was packed, it held about seventy at once at the height of a load, where this holds about sixty.
    /// </summary>
    private void PackFrom(ref SDL_Surface* surface)
    {
        BytesPerPixel = 2;
        Length = Mipmaps.TotalBytes(Width, Height, 2, Levels);
        block = (byte*)NativeMemory.Alloc((nuint)Length);

        // A decoder may pad its rows, and the levels are made from pixels without gaps.
        var row = Width * 3;
        var full = (byte*)surface->pixels;
        if (surface->pitch != row)
        {
            full = (byte*)NativeMemory.Alloc((nuint)((long)row * Height));
            for (var y = 0; y < Height; y++)
                new ReadOnlySpan<byte>((byte*)surface->pixels + (long)y * surface->pitch, row).CopyTo(new Span<byte>(full + (long)y * row, row));
            SDL_DestroySurface(surface);
            surface = null;
        }

        for (var level = 0; level < Levels; level++)
        {
            var (width, height) = Mipmaps.Size(Width, Height, level);
            var pixels = new ReadOnlySpan<byte>(full, width * height * 3);
            Mipmaps.Pack565(pixels, width, height, MemoryMarshal.Cast<byte, ushort>(Level(level)));
            byte* smaller = null;
            if (level + 1 < Levels)
            {
                var (smallerWidth, smallerHeight) = Mipmaps.Size(Width, Height, level + 1);
                smaller = (byte*)NativeMemory.Alloc((nuint)(smallerWidth * smallerHeight * 3));
                Mipmaps.Halve(pixels, width, height, new Span<byte>(smaller, smallerWidth * smallerHeight * 3), 3);
            }

            if (surface is not null)
            {
                SDL_DestroySurface(surface);
                surface = null;
            }
            else
                NativeMemory.Free(full);
            full = smaller;
        }
    }

    /// <summary>Packs every level into two bytes a pixel.</summary>
    private void Compact()
    {
        var length = Mipmaps.TotalBytes(Width, Height, 2, Levels);
        var packed = (byte*)NativeMemory.Alloc((nuint)length);
        for (var level = 0; level < Levels; level++)
        {
            var (width, height) = Mipmaps.Size(Width, Height, level);
            var offset = Mipmaps.TotalBytes(Width, Height, 2, level);
            Mipmaps.Pack565(Level(level), width, height, new Span<ushort>(packed + offset, width * height));
        }

        Free();
        block = packed;
        (Length, BytesPerPixel) = (length, 2);
    }

    private static SDL_Surface* Decode(Texture texture)
    {
        // A picture that let its bytes go reads them again each time they are asked for.
        SDL_Surface* surface;
        var bytes = texture.Encoded;
        fixed (byte* encoded = bytes)
            surface = SDL_LoadSurface_IO(SDL_IOFromConstMem((nint)encoded, (nuint)bytes.Length), closeio: true);
        if (surface is null)
            throw new AssetException($"The picture \"{texture.Name}\" cannot be read: {SDL_GetError()}");

        var isPacked = surface->format == SDL_PixelFormat.SDL_PIXELFORMAT_RGB24
            || surface->format == SDL_PIXELFORMAT_RGBA32;
        if (!isPacked)
        {
            var stored = surface;
            surface = SDL_ConvertSurface(stored, SDL_PIXELFORMAT_RGBA32);
            SDL_DestroySurface(stored);
        }

        return surface;
    }

    private void Free()
    {
        if (block is null)
            return;

        NativeMemory.Free(block);
        block = null;
    }

    /// <summary>A few threads of their own, which run whatever is queued for them in turn.</summary>
    private sealed class Workshop : TaskScheduler
    {
        private readonly BlockingCollection<Task> queue = [];

        public Workshop(int threads)
        {
            for (var i = 0; i < threads; i++)
                new Thread(Work) { IsBackground = true, Name = "picture decoder" }.Start();
        }

        public override int MaximumConcurrencyLevel => int.MaxValue;

        protected override void QueueTask(Task task) => queue.Add(task);

        protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

        protected override IEnumerable<Task> GetScheduledTasks() => queue;

        private void Work()
        {
            foreach (var task in queue.GetConsumingEnumerable())
                TryExecuteTask(task);
        }
    }
}
