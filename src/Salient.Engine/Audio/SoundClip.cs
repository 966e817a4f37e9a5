namespace Salient.Engine;

/// <summary>Recorded sound: 16-bit samples, with the two channels of a stereo clip taking turns.</summary>
public sealed class SoundClip : Asset
{
    [Authored] public int SampleRate { get; init; } = 44100;

    [Authored] public int Channels { get; init; } = 1;

    [Authored] public short[] Samples { get; init; } = [];

    public int Frames => Samples.Length / Channels;

    public float Seconds => (float)Frames / SampleRate;
}
