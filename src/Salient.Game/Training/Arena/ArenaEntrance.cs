namespace Salient.Game;

/// <summary>Makes its button the way into the arena.</summary>
public sealed class ArenaEntrance : Component
{
    public static void onEnterMap() => PracticeBattle.Launch(GlobalManager.gameConfig.ArenaMap, PracticeBattle.Deck);

    protected override void OnStart() => Node.Need<Button>().Clicked.Set(onEnterMap);
}
