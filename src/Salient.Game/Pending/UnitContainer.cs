/*
 * Holds a unit's current hit points and screen position as plain fields, with no range check on
 * writing.
 */
namespace Salient.Game;

public partial class UnitContainer : Component
{
    public int curHP;
    public Vector2 screenPos;
}
