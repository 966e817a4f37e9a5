namespace Salient.Engine;

/// <summary>A volume that several sources share.</summary>
public sealed class SoundGroup : Asset
{
    [Authored] public float Volume { get; set; } = 1;
}
