namespace Salient.Game;

// The two kill feeds, and the tallies that the end panel reads. Everything is kept in the order in which it first happened.
public sealed partial class dispUI
{
    public const int maxKillMsgCnt = 8;

    private const string FriendColor = "#4fee84ff";
    private const string FoeColor = "#f88f23ff";
    private const string WeaponColor = "#39faeeff";

    /// <summary>The feed of the player's kills.</summary>
    [Authored] public Node killMsgContent = null!;

    /// <summary>The feed of the player's losses.</summary>
    [Authored] public Node enemyKillMsgContent = null!;

    /// <summary>By the player's shooter, then by weapon: the victims.</summary>
    private readonly OrderedDictionary<string, OrderedDictionary<string, List<string>>> killSumDict = [];

    /// <summary>By the enemy's shooter, then by that shooter with his weapon: the victims.</summary>
    private readonly OrderedDictionary<string, OrderedDictionary<string, List<string>>> deadSumDict = [];

    public int killedPrice { get; private set; }

    public int casualtyPrice { get; private set; }

    /// <param name="isEnemy">The kill was the enemy's, and the dead unit the player's.</param>
    public void addKillMsg(Projectile.ProjectileAddon pa, bool isEnemy, int price)
    {
        nextLine(isEnemy ? enemyKillMsgContent : killMsgContent).init($"{pa.from} [{pa.projName}] {pa.to}", isEnemy);
        if (isEnemy)
        {
            casualtyPrice += price;
            var killer = $"{named(pa.from, pa.fromName, FoeColor)}-<color={WeaponColor}><size=28>{pa.projName}</size></color>";
            tally(deadSumDict, $"{pa.from}-{pa.fromName}", killer, named(pa.to, pa.toName, FriendColor));
        }
        else
        {
            killedPrice += price;
            tally(killSumDict, named(pa.from, pa.fromName, FriendColor), pa.projName ?? "", named(pa.to, pa.toName, FoeColor));
        }
    }

    /// <summary>A full feed gives up its oldest line.</summary>
    private static killMsgUI nextLine(Node feed)
    {
        var line = feed.Children.Count < maxKillMsgCnt ? UiAssets.Clone("killMsgText", feed) : feed.Children[0];
        line.SiblingIndex = feed.Children.Count - 1;
        return line.Need<killMsgUI>();
    }

    private static string named(string? unit, string? soldier, string color) =>
        $"{unit} <color={color}><size=24>({soldier})</size></color>";

    private static void tally(
        OrderedDictionary<string, OrderedDictionary<string, List<string>>> sum, string shooter, string weapon, string victim)
    {
        sum.TryAdd(shooter, []);
        sum[shooter].TryAdd(weapon, []);
        sum[shooter][weapon].Add(victim);
    }
}
