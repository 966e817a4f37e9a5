namespace Salient.Game;

public partial class mainUIManager
{
    public Texture? unitRT => null;

    public void prepareLoadActualUnit() { }

    public void changeCamo() { }

    public void loadTechTreePanel() { }

    public void loadResPanel() { }
}
