namespace Salient.Game;

public sealed partial class TargetSeeker : Component
{
}
