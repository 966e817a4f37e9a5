namespace Salient.Game;

public partial class UIManager : Component
{
}
