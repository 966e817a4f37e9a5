namespace Salient.Game;

// The slots of the plane panel, which fill from the first and never have a gap.
public sealed partial class UIManager
{
    private const int MostInterceptors = 2;

    /// <summary>Its children are the slots, each the parent of one sortie or of nothing.</summary>
    [Authored] public Node planeContent = null!;

    /// <summary>The empty well at the panel's foot, which invites another sortie.</summary>
    [Authored] public Node planeVacancy = null!;
    [Authored] public float planeSlotPitch;

    private int shownSlots = 1;

    public Box planePanel => planeContent.Parent!.Parent!.Box;

    public IEnumerable<IconHandlerPlane> sorties =>
        planeContent.Children.TakeWhile(slot => !isFree(slot)).Select(slot => slot.Children[0].Need<IconHandlerPlane>());

    public bool canAddPlane() => isFree(planeContent.Children[^1]);

    public void addPlane(Node planeGo)
    {
        if (planeContent.Children.FirstOrDefault(isFree) is { } slot)
            seat(planeGo, slot);
        fitPlanePanel();
    }

    public void removePlane(Node planeGo)
    {
        // A sortie that has rested can fly again while its first plane is still out, and both may be shot down.
        if (!planeGo.Exists())
            return;

        var (slots, freed) = (planeContent.Children, planeGo.Parent!.SiblingIndex);
        planeGo.DestroyNow();
        for (var next = freed + 1; next < slots.Count && !isFree(slots[next]); next++)
            seat(slots[next].Children[0], slots[next - 1]);
        fitPlanePanel();
    }

    /// <summary>The fighters that would rise against an enemy plane now.</summary>
    public List<IconHandlerPlane> getAAPlane() =>
        [.. sorties.Where(sortie => !sortie.isAG() && !sortie.inCoolDown()).Take(MostInterceptors)];

    /// <summary>Of the free slots only the first is shown, so that the panel hides no more of the field than it must.</summary>
    private void fitPlanePanel()
    {
        planeVacancy.Active = canAddPlane();
        var wanted = sorties.Count() + (planeVacancy.Active ? 1 : 0);
        planePanel.Height += (wanted - shownSlots) * planeSlotPitch;
        shownSlots = wanted;
    }

    private static bool isFree(Node slot) => slot.Children.Count == 0;

    private static void seat(Node sortie, Node slot) => slot.AddChild(sortie).LocalPosition = Vector3.Zero;
}
