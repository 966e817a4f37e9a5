namespace Salient.Game;

public partial class mainUIManager : Component
{
}
