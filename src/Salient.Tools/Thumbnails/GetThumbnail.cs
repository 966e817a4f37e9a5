using Salient.Content;
using static Salient.Game.UnitStats;

namespace Salient.Tools;

// Its other parts: GetThumbnail.Backdrop.cs, GetThumbnail.Photos.cs.
/// <summary>
/// Photographs units on the lobby's preview stage, through its child "Camera". A pass skips what is there already, so an
/// interrupted run goes on where it stopped.
/// </summary>
public sealed partial class GetThumbnail : Component
{
    /// <summary>Add-ons of these kinds show their parent's picture, and test records none.</summary>
    public static readonly string[] skipList =
    [
        "test", "Immortal", "_skirt", "Is7", "_hullMG34", "_hullDP", "_hullFrame", "AA", "AG", "_add", "_bomb", "_rs", "_ptab",
        "_turret", "_Frame", "_nose", "_Wgr21", "_turbine",
    ];

    [Exposed("Photographs only this key, whether or not it has a picture.")] public string singleUnitOverride = "";
    [Exposed("1: winter dress. -1: winter for one add-on in four. Otherwise summer.")] public int isWinterOverride = -1;
    [Exposed("Each unit fills its picture. With false, its collider or its number of men sizes the view.")]
    public bool fitToOutline = true;
    [Exposed("Above 0, the view is this many times the unit's collider, and is not fitted to its outline.")]
    public float orthoSizeOverride;
    [Exposed("Opens a window, in which each photo waits for delayStartCapture.")] public bool delayCapture;

    public string dataFolder = "";
    public bool startCapture;
    public bool delayStartCapture;

    private static mainUIManager lobby => GlobalManager._mainUIManager;

    /// <summary>The pass that <see cref="startCapture"/> began has ended.</summary>
    public bool isDone { get; private set; }

    /// <summary>What <see cref="startCapture"/> starts.</summary>
    public Func<GetThumbnail, IEnumerator<Wait>> pass { get; set; } = tool => tool.takePhotoSum();

    private bool isSingle => singleUnitOverride != "";

    public static bool isInMainPass(Stats record) =>
        (record.isAddOn() || record._unitType != UnitType.Infantry) && !skipList.Any(record.key.Contains);

    public IEnumerator<Wait> takePhotoSum() =>
        takeEach(record => isSingle || isInMainPass(record) && !File.Exists(fileOf(record.key)), prepareAndTake);

    public IEnumerator<Wait> takeInfPhotoSum() => takeEach(
        record => record is { _unitType: UnitType.Infantry, _infS.spriteSet: [_, ..] }
            && !record.key.Contains("test") && !record.key.Contains("Immortal")
            && (isSingle || lobby.findImg(record.key, recursive: false, useDetailDispName: true) is null),
        prepareAndTake);

    public IEnumerator<Wait> takeShadowPhotoSum() =>
        takeEach(record => record._unitType == UnitType.Plane && !record.isAddOn(), record => takePlaneShadowPhoto(record.key));

    protected override void OnUpdate()
    {
        if (!startCapture)
            return;

        startCapture = false;
        if (isSingle)
            Studio.Record(singleUnitOverride);
        Run(pass(this));
    }

    private string fileOf(string name) => OutputFile.PathOf(Path.Combine(dataFolder, AuthoredPictures.UnitFolder), $"{name}.png");

    private IEnumerator<Wait> takeEach(Func<Stats, bool> isWanted, Func<Stats, IEnumerator<Wait>> take)
    {
        var records = GlobalManager.stats.Values.Where(record => !isSingle || record.key == singleUnitOverride)
            .Where(isWanted).ToList();
        if (isSingle && records is [])
            throw new ToolException($"\"{singleUnitOverride}\" is not of the kind that this pass photographs.");

        foreach (var (index, record) in records.Index())
        {
            Log.Info($"[{index + 1}/{records.Count}] {record.key}");
            yield return Wait.For(take(record));
        }

        Log.Info($"Pictures taken: {records.Count}.");
        isDone = true;
    }

    // The record says what is an add-on: a "_" in the key does not, since a dug-in turret's key has one too.
    private IEnumerator<Wait> prepareAndTake(Stats record)
    {
        prepare(record.key, record.isAddOn());
        return takePhoto(record.key, record.isAddOn());
    }
}
