namespace Salient.Game;

/// <summary>The commander's shared records. Strategies store the enumerations as integers, so no number ever changes.</summary>
public static class AIPrimitives
{
    public enum AIRole
    {
        /// <summary>Goes for the control point itself, and holds it.</summary>
        Line = 0,

        /// <summary>Takes the long way round to a firing position, and halts for nothing on the way.</summary>
        Snipe = 1,

        /// <summary>Takes cover short of the control point, and stays there.</summary>
        Defend = 2,

        /// <summary>Does the rounds of the support points before it closes in.</summary>
        Support = 3,

        /// <summary>A support that more often closes in after the first of them.</summary>
        CloseSupport = 4,

        /// <summary>Appears in a prepared position, and never leaves it.</summary>
        StaticDefense = 5,
    }

    /// <summary>The digits spell the order in which the control points are attacked.</summary>
    public enum moveOrder
    {
        _123 = 0,
        _132 = 1,
        _213 = 2,
        _231 = 3,
        _312 = 4,
        _321 = 5,
    }

    public enum movePhase
    {
        /// <summary>Advancing on its target.</summary>
        init = 0,
        inLoop = 1,

        /// <summary>Holding its place, or closing in after the support points.</summary>
        exitLoop = 2,

        /// <summary>Rallying after a capture, or on the final push.</summary>
        exit = 3,
    }

    /// <summary>One step of a strategy in "aiWave.json".</summary>
    public sealed class assaultWave
    {
        /// <summary>The least seconds between the wave before and this one.</summary>
        public int interval;
        public List<unitPackage> units = [];
    }

    /// <summary>Asks for a kind of unit and not for a model, so that one strategy serves every deck.</summary>
    public sealed class unitPackage
    {
        public UnitStats.SubUnitType sType;
        public AIRole role;
        public moveOrder mOrder;
        public int quantity = 1;
    }

    /// <summary>The commander's planes of one variant.</summary>
    public sealed class boughtPlaneContainer
    {
        public required unitPackage uPkg;

        /// <summary>How many are ready to take off.</summary>
        public int quantity;

        /// <summary>The seconds for which one rests after a sortie.</summary>
        public int cdTime;
    }
}
