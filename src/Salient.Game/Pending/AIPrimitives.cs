/*
 * Describes what an AI is to field: an unset unitPackage has the role Line, the move order _123
 * and a quantity of one.
 */
namespace Salient.Game;

public static partial class AIPrimitives
{
    public enum AIRole { Line, Snipe, Defend, Support, CloseSupport, StaticDefense }

    public enum moveOrder { _123, _132, _213, _231, _312, _321 }

    public sealed class unitPackage
    {
        public UnitStats.SubUnitType sType;
        public AIRole role;
        public moveOrder mOrder;
        public int quantity = 1;
    }
}
