namespace Salient.Game;

public partial class mainUIManager : Component
{
    public bool currentIsGer = true;
}
