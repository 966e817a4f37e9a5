/*
 * Answers a plane request with the same prey it was given, whatever the selection.
 */
namespace Salient.Game;

public partial class IconHandlerPlane : Component
{
    public UnitContainer spawnPlane(int spawnSelection, UnitContainer prey) => prey;
}
