namespace Salient.Tools;

/// <summary>An enemy with no commander, which stays where it is put.</summary>
internal static class Dummy
{
    private const float FacingWest = -90;

    /// <summary>A model that is not yet a unit, at its exact place on the navigation grid if it has an agent.</summary>
    public static UnitContainer Place(string key, Vector3 place, Node? template = null)
    {
        var unit = UnitAssembly.Build(GlobalManager.stats[key], [], template, keepsAgent: true);
        (unit.Node.Position, unit.Node.Angles) = (place, new Vector3(0, FacingWest, 0));
        unit.Node.Get<NavAgent>()?.Enabled = true;
        unit.Node.Get<NavAgent>()?.Warp(place);
        return unit;
    }

    public static void Enlist(UnitContainer unit, string key, Vector3 destination, UnitContainer? target = null)
    {
        unit.init(GlobalManager.DeepClone(GlobalManager.stats[key]), _isEnemy: true, destination, target);
        unit.sc.sideList(isEnemy: true, unit.isPlane).Add(unit);
        unit.spotThis(warnAA: false);
    }
}
