namespace Salient.Content.Layouts;

/// <summary>The parts of the battle screen through which the player handles the map and his units.</summary>
internal static class OrderPanel
{
    private static readonly Kit Ui = Kit.Battle;

    public static Node MapCover() => Ui.Cover("mapCover").With(new MapScroll());

    public static Node Build(UIManager hub)
    {
        hub.commandUI = Ui.Cover("command").Stretched(new Insets(0, 0, 0, BattleScreen.StripHeight)).With(new commandUI());
        return Ui.Group("commandPanel", hub.commandUI).AsWindow().Keep(out hub.commandPanel);
    }
}

internal static class Overlays
{
    public static Node Panel() => Kit.Battle.Group("unitLabelPanel").With(new unitLabelUI());
}
