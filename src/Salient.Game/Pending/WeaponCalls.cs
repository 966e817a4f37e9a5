/*
 * Declares calls for units in combat: UnitBrain leaves init, setDead and reload open to overrides,
 * while the sealed infantry brain and target seeker cannot be derived from.
 */
namespace Salient.Game;

public partial class UnitBrain
{
    public virtual void init(UnitContainer unit, int index) { }

    public virtual void setDead() { }

    /// <summary>
    /// The base does not invoke cont, so an override whose caller waits on it must do so itself.
    /// </summary>
    public virtual void reload(Action? cont) { }

    public void stopFireSoundNParticle() { }

    public void clearBarrelSpawn() { }

    public void setFireParticle(Node? particle) { }
}

public sealed partial class NormalInfantryBrain
{
    public bool isLeader;
    public InfantryUnitContainerHelper? ih;

    public enum stance { stand, crouch, prone, run }

    public void setStance(stance toStance) { }

    public void revertStance() { }

    public void unitMoveToAnchor(Node? anchor, Action? cont = null) { }
}

public sealed partial class TargetSeeker
{
    public void init() { }

    /// <summary>
    /// The target may be null; the answer is false at any range.
    /// </summary>
    public bool isValidTarget(UnitContainer unit, UnitContainer? target, int range) => false;
}
