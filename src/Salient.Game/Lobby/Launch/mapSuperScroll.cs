namespace Salient.Game;

/// <summary>The carousel of maps. A click on the middle one goes on to the battle; one on a neighbour fetches it.</summary>
public sealed class mapSuperScroll : Component
{
    public const string skirmish = "skirmish";
    public const string campaign = "campaign";

    /// <summary>In canvas units a second. A slower release settles on the nearest map.</summary>
    private const float FlingSpeed = 50;

    [Authored] public RecyclingList list = null!;
    [Authored] public Button prevBtn = null!;
    [Authored] public Button nextBtn = null!;

    private string mapType = skirmish;
    private List<GameConfig.MapData> mapList = [];

    public bool initialized { get; private set; }

    /// <summary>The picture named after the map's scene, or else the one that its record names.</summary>
    public static Sprite? getMapThumbnail(GameConfig.MapData map) =>
        ABManager.LoadBundleAsset<Sprite>(ABManager.abNames.ui, map.sceneName)
        ?? ABManager.LoadBundleAsset<Sprite>(ABManager.abNames.ui, map.thumb);

    /// <summary>Without a year it shows all maps of the type, and a second filling leaves it where the player left it.</summary>
    public void fillMapScrollItem(string type, UnitStats.Year? year = null)
    {
        if (year is null && initialized)
            return;

        var maps = type == campaign ? GlobalManager.gameConfig.campaignMap : GlobalManager.gameConfig.skirmishMap;
        (mapType, mapList) = (type, [.. maps.Values.Where(map => year is null || map.year == year)]);
        (prevBtn.Usable, nextBtn.Usable) = (false, false);
        list.NearestChanged.Set(OnSnapNearestChanged);
        list.DragEnded.Set(OnEndDrag);
        list.Fill(mapList.Count, OnGetItemByIndex);
        initialized = true;
    }

    public void toNextItem() => list.SnapTo(list.Nearest + 1);

    public void toPrevItem() => list.SnapTo(list.Nearest - 1);

    private void OnGetItemByIndex(int index, Node item)
    {
        var (map, photo) = (mapList[index], item.At<Image>("Photo"));
        photo.Sprite = getMapThumbnail(map);
        photo.Enabled = photo.Sprite != null;
        item.At<Label>("Name").Text = map.mapName;
        item.At<Label>("Mission").Text =
            $"{Constants.mapTypeName(map.isAttack).ToUpperInvariant()}  ·  {index + 1} OF {mapList.Count}";
        item.At("battleBtn").Active = index == list.Nearest;
        foreach (var button in item.GetAllBelow<Button>(includeInactive: true))
            button.Clicked.Set(() => onMapTap(index));
    }

    private void onMapTap(int index)
    {
        list.SnapTo(index);
        if (index == list.Nearest)
            GlobalManager._mainUIManager.loadDifficultyPanel(mapList[index]);
    }

    private void OnSnapNearestChanged(int index)
    {
        (prevBtn.Usable, nextBtn.Usable) = (index > 0, index < mapList.Count - 1);
        for (var other = 0; other < mapList.Count; other++)
            list.ItemAt(other)?.At("battleBtn").Active = other == index;
        if (mapType == campaign)
            GlobalManager._mainUIManager.loadCampaignMapPanel(mapList[index]);
    }

    /// <summary>A fling carries on to the next map once the nearest one has passed the middle in its direction.</summary>
    private void OnEndDrag()
    {
        var (nearest, speed) = (list.Nearest, list.Velocity);
        var carriesOn = MathF.Abs(speed) >= FlingSpeed && list.OffsetOf(nearest) * speed >= 0;
        list.SnapTo(carriesOn ? nearest - MathF.Sign(speed) : nearest);
    }
}
