/*
 * Offers an init without arguments that changes no state, so repeating it makes no difference.
 */
namespace Salient.Game;

public partial class rangeHelper : Component
{
    public void init() { }
}
