/*
 * Holds a reference to the UI manager, which is null until something assigns it.
 */
namespace Salient.Game;

public partial class MapScroll : Component
{
    public UIManager _uim = null!;
}

public partial class unitLabelUI
{
    public void init() { }
}
