/*
 * Dresses the scene for the next photo. prepare sets the season and puts the right frame and
 * background sprites on a canvas, which is cloned on first use and then kept for the whole pass.
 * It must run before takePhoto, which loads the unit and later shows this canvas for the backdrop
 * render.
 */
using static Salient.Game.UnitStats;

namespace Salient.Tools;

// The season, the backdrop and the frame of a photo.
public sealed partial class GetThumbnail
{
    private static readonly string[] CasemateKeys = ["Brummbar", "Elephant", "Jagd", "Hetzer", "Hummel", "Isu", "Stug", "Su"];

    /// <summary>
    /// Must not be read before OnStart has set the camera, which the new canvas takes over.
    /// </summary>
    private Node bgCanvas => field ??= addBackdropCanvas();

    /// <summary>An add-on stands before its main unit's backdrop, unless it gives an aircraft another role.</summary>
    public static string backdropOf(Stats record)
    {
        var main = GlobalManager.stats[GlobalManager.getMainStatsName(record.key)];
        var weapons = record.isAddOn() ? record.addOns!.addArmamentSel : record.armamentSel;
        // The first match wins, so the order matters. A key that starts with "Stug" gets
        // hudHeavyBg if its unit is HeavyArmor; otherwise it gets stugBg, even if the unit is
        // Armor too.
        return main._unitType switch
        {
            UnitType.Infantry => "hudInfBg",
            UnitType.Plane => weapons is [{ selKey: [_, ..] first }, ..] && GlobalManager.isAntiGroundForPlane(first)
                ? "hudAtPlaneBg"
                : "hudPlaneBg",
            _ when main.hasSubType(SubUnitType.Arty) => "artyBg",
            _ when main.hasSubType(SubUnitType.AntiAir) => "aaBg",
            _ when main.hasSubType(SubUnitType.HeavyArmor) => "hudHeavyBg",
            _ when CasemateKeys.Any(start => main.key.StartsWith(start, StringComparison.Ordinal)) => "stugBg",
            _ when main.key.EndsWith("Turm", StringComparison.Ordinal) => "bunkerBg",
            _ when main.hasSubType(SubUnitType.Armor) => "hudTankBg",
            _ => "hudVehBg",
        };
    }

    public void prepare(string uName, bool isAddon)
    {
        // The dice are rolled only for an add-on under -1, so main units do not advance the random
        // sequence.
        StaticsContainer.current!.isWinter = isWinterOverride == -1 ? isAddon && Dice.Int(0, 99) > 74 : isWinterOverride == 1;

        // The depot serves both sides, and goes unframed.
        var deckData = GlobalManager.stats[GlobalManager.getMainStatsName(uName)].pus;
        bgCanvas.At("frame").Active = uName != FobBrain.DepotKey;
        // Sprite names count teams from one: team 0 gives "team1Hud", and so does a record without
        // deck data.
        bgCanvas.At<Image>("frame").Sprite = UiAssets.Sprite($"team{(deckData?.team ?? 0) + 1}Hud");
        bgCanvas.At<Image>("bg").Sprite = UiAssets.Sprite(backdropOf(GlobalManager.stats[uName]));
    }

    private Node addBackdropCanvas()
    {
        var canvas = UiAssets.Clone("unitBundleCanvas", Node);
        canvas.Name = nameof(bgCanvas);
        canvas.Need<Canvas>().Camera = camera;
        return canvas;
    }
}
