namespace Salient.Engine;

/// <summary>Something that cameras draw. Disabling it hides it.</summary>
public abstract class Renderer : Component
{
    private static readonly List<Renderer> Shown = [];

    private static long showings;

    private Material? ownCopy;
    private int place;

    /// <summary>Every renderer that is shown, in no particular order.</summary>
    public static IReadOnlyList<Renderer> All => Shown;

    /// <summary>The material as it is, which other renderers may show too.</summary>
    [Authored] public Material? SharedMaterial { get; set; }

    /// <summary>The material to change: asking for it gives this renderer a copy of its own.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (ownCopy is null || ownCopy != SharedMaterial)
                SharedMaterial = ownCopy = SharedMaterial?.Copy() ?? new Material();
            return ownCopy;
        }
    }

    /// <summary>Counts up as renderers are shown. Of two at the same depth, the later one is drawn on top.</summary>
    public long Serial { get; private set; }

    public abstract Bounds WorldBounds { get; }

    /// <summary>Shown and within some camera's view; worked out without drawing.</summary>
    public bool IsInView => IsWorking && Camera.AnySees(WorldBounds);

    protected override void OnEnable()
    {
        Serial = ++showings;
        place = Shown.Count;
        Shown.Add(this);
    }

    protected override void OnDisable()
    {
        var last = Shown[^1];
        Shown[last.place = place] = last;
        Shown.RemoveAt(Shown.Count - 1);
    }
}
