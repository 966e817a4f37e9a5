/*
 * Ties each lobby button to a training deck and a lesson type, then launches the training map with
 * them. The vehicle and skirmish lessons share a deck, so only _tutorialType tells them apart.
 */
using static Salient.Game.tutorialRules;

namespace Salient.Game;

/// <summary>The lobby's choice of a lesson.</summary>
public sealed class tutorialEntrance : Component
{
    [Authored] public Button infantryBtn = null!, vehBtn = null!, planeBtn = null!, skirmishBtn = null!;

    public static void onClickFunc(string friendlyDeck, tutorialType ttype)
    {
        PracticeBattle.Launch(GlobalManager.gameConfig.TrainingMap, friendlyDeck);
        // Static, so the choice outlives this lobby component when the scene is switched.
        _tutorialType = ttype;
    }

    protected override void OnStart()
    {
        infantryBtn.Clicked.Set(() => onClickFunc("internalDeck_training1", tutorialType.infantry));
        vehBtn.Clicked.Set(() => onClickFunc("internalDeck_training2", tutorialType.vehicle));
        planeBtn.Clicked.Set(() => onClickFunc("internalDeck_trainingPlane", tutorialType.plane));
        skirmishBtn.Clicked.Set(() => onClickFunc("internalDeck_training2", tutorialType.skirmish));
    }
}
