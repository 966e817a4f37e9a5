/*
 * Keeps the chosen lesson in a static field, which can be set before any instance exists and
 * starts as invalid.
 */
namespace Salient.Game;

public partial class tutorialRules : Component
{
    public enum tutorialType { invalid, infantry, vehicle, plane, skirmish }

    public static tutorialType _tutorialType;

    public void Init() { }
}
