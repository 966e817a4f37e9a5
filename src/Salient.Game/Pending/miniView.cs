/*
 * Keeps one static flag, false until set, which belongs to no single instance.
 */
namespace Salient.Game;

public partial class miniView : Component
{
    public static bool isShown;
}
