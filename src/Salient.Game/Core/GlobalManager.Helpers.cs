namespace Salient.Game;

public sealed partial class GlobalManager
{
    private const int PopMilliseconds = 200;

    public static readonly DateTime epochStart = DateTime.UnixEpoch;

    /// <summary>True with the given chance in percent.</summary>
    public static bool getRandom(int percent) => percent >= Dice.Between(1, 100);

    /// <summary>A point of the square around the origin, at the origin's height.</summary>
    public static Vector3 randomPoint(Vector3 origin, float halfSize) =>
        origin + new Vector3(Dice.Float(-halfSize, halfSize), 0, Dice.Float(-halfSize, halfSize));

    public static int getRandomIndexInList<T>(IReadOnlyCollection<T> list) => Dice.Int(0, list.Count);

    /// <summary>The index of the first of the ascending thresholds above the value, or their number when none is.</summary>
    public static int findCatofInt(int value, ReadOnlySpan<int> thresholds)
    {
        var category = 0;
        while (category < thresholds.Length && thresholds[category] <= value)
            category++;
        return category;
    }

    /// <summary>The children go at the end of the frame, but the parent is empty at once and can be refilled.</summary>
    public static void destroyAllChild(Node parent)
    {
        while (parent.Children is [.., var last])
        {
            last.Destroy();
            last.SetParent(null);
        }
    }

    /// <summary>Plays a clone of an effect at a place, or else cuts the effect itself loose and plays it where it is.</summary>
    public static Node playEffect(
        Node effect, Vector3 position, Quaternion rotation, bool randomYRot = false, bool isInstantiate = true)
    {
        if (randomYRot)
            rotation = Quaternion.Euler(rotation.Angles with { Y = Dice.Float(0, 360) });

        if (isInstantiate)
            effect = effect.Clone(position, rotation);
        else
            effect.SetParent(null);
        effect.Get<ParticleEmitter>()?.Play();
        return effect;
    }

    public static T DeepClone<T>(T record) => RecordJson.Copy(record);

    /// <summary>Seconds since 1970 by the local clock.</summary>
    public static double getTimeStamp() => (Device.Current.LocalTime - epochStart).TotalSeconds;

    public static void vibratePop()
    {
        if (SettingsManager.vibration)
            Device.Current.Vibrator?.Invoke(PopMilliseconds);
    }
}
