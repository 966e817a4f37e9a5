/*
 * Looks up pictures by name: callers of findImg must handle null, while findAtPlaneParent returns
 * the name unchanged.
 */
namespace Salient.Game;

public partial class mainUIManager
{
    public Sprite? findImg(string name, bool recursive, bool useDetailDispName) => null;

    public string findAtPlaneParent(string name, string mainKey) => name;
}
