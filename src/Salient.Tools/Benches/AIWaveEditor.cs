using static Salient.Game.AIPrimitives;

namespace Salient.Tools;

/// <summary>Edits the strategies of a plain "aiWave.json" in the device's data folder.</summary>
public sealed class AIWaveEditor : Component
{
    public const string waveFile = "aiWave.json";

    [Exposed("The strategy being edited.")] public string curKey = "";
    [Exposed("Its waves.")] public List<assaultWave> curWave = [];

    public OrderedDictionary<string, List<assaultWave>> allConf = [];

    [Exposed("The keys that the file holds.")] public IEnumerable<string> strategies => allConf.Keys;

    /// <summary>Works on a copy, so that changes that were never saved do not reach the file with another strategy's.</summary>
    [Exposed("Shows the waves of curKey.")]
    public void Load() => curWave = curKey != "" && allConf.GetValueOrDefault(curKey) is { } waves ? RecordJson.Copy(waves) : [];

    /// <exception cref="GameFileException">The file cannot be parsed, in which case it stays as it is, or written.</exception>
    [Exposed("Stores the waves under curKey.")]
    public void Save()
    {
        if (curKey == "" || curWave is null or [])
        {
            Log.Info("Nothing was saved: a strategy needs a key and a wave.");
            return;
        }

        // Read again, since the file may have been edited by hand, or broken, while the window was open.
        allConf = read();
        allConf[curKey] = curWave;
        JsonHandler.WriteString(waveFile, allConf, ec: false, JsonHandler.encT.s, indented: true);
        Log.Info($"\"{curKey}\" is saved in {JsonHandler.DataPath(waveFile)}.");
        Load();
    }

    protected override void OnCreate()
    {
        allConf = read();
        Load();
    }

    private static OrderedDictionary<string, List<assaultWave>> read() =>
        JsonHandler.ReadString<OrderedDictionary<string, List<assaultWave>>>(waveFile, ec: false, useAbm: false) ?? [];
}
