/*
 * Checks the authoring tools for enemy waves and for unit records. The wave tests write a small
 * strategy file into a temporary folder, open an editor on it inside a host, and compare the file
 * after saving. The unit tests build a vehicle on the bench from a key and add-ons, and strip a
 * table of records of values that carry nothing.
 */
using Salient.Tools;
using static Salient.Game.AIPrimitives;
using static Salient.Game.UnitStats;

namespace Salient.Play.Tests;

public sealed class BenchTests : IDisposable
{
    private const string OneStrategy = """{ "Old": [{ "interval": 7, "units": [{ "sType": 3 }] }] }""";

    private readonly TempFolder folder = new();

    /// <summary>
    /// The same file is written by the tests, read by the editor and read again for the checks.
    /// </summary>
    private string WaveFile => folder[AIWaveEditor.waveFile];

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Saving_a_new_strategy_leaves_the_others_as_they_were()
    {
        using var host = OpenWaves(out var editor, "Old");
        // This edit is never saved: loading another key drops it, so the old strategy must still
        // read 7 at the end.
        editor.curWave[0].interval = 99;
        editor.curKey = "New";
        editor.Load();
        editor.Save();
        // The new strategy has no waves yet, so saving it must leave the file exactly as it was.
        Assert.Equal(OneStrategy, File.ReadAllText(WaveFile));

        editor.curWave.Add(new assaultWave { interval = 30 });
        editor.Save();
        var stored = RecordJson.Read<OrderedDictionary<string, List<assaultWave>>>(File.ReadAllText(WaveFile));
        Assert.Equal([("Old", 7), ("New", 30)], stored.Select(strategy => (strategy.Key, strategy.Value[0].interval)));
    }

    [Fact]
    public void A_wave_file_that_cannot_be_parsed_is_reported_and_kept()
    {
        const string broken = """{ "Old": [""";
        using (OpenWaves(out var editor, "Old"))
        {
            // The file is spoilt only after the editor has read it, so the error shows that saving
            // reads the file again before it writes.
            File.WriteAllText(WaveFile, broken);
            Assert.Throws<GameFileException>(editor.Save);
        }

        // The command line answers the same broken file with exit code 1 instead of an exception,
        // and it too leaves the file alone.
        Assert.Equal(1, Toolbox.Run("waves", "--folder", folder.Path));
        Assert.Equal(broken, File.ReadAllText(WaveFile));
    }

    [Fact]
    public void The_unit_bench_replaces_its_unit_and_falls_back_on_the_test_record()
    {
        using var trial = new FieldTrial("Sandbox");
        var anchor = World.Add(new Node("anchor") { LocalPosition = FieldTrial.Ground(146, 88) });
        var bench = new unitEditor { vehAnchor = anchor, u_key = "Tiger", add_u_key = ["Tiger_turretMG34"] };
        bench.createNew();
        var armed = bench.newGo!.Need<UnitContainer>();

        // Without its add-on the Tiger must come back with exactly one turret fewer, and the unit
        // built before must be gone.
        bench.add_u_key.Clear();
        bench.createNew();
        Assert.False(armed.Exists());
        Assert.Equal(armed.turrets.Count - 1, bench.newGo!.Need<UnitContainer>().turrets.Count);

        // No record has this key, so the bench builds the record named test, at the same anchor.
        bench.u_key = "Maus";
        bench.createNew();
        Assert.Equal(("test", anchor.Position), (bench.newGo!.Need<UnitContainer>()._stats.key, bench.newGo.Position));
    }

    [Fact]
    public void Clearing_a_table_drops_what_is_empty_or_of_another_kind()
    {
        // A vehicle that also carries the sections of a squad and a plane, an empty list, an empty
        // text and a blank add-on setup. Only its vehicle section may survive.
        var tank = new Stats
        {
            _unitType = UnitType.Vehicle, armamentSel = [], runSound = "",
            _vehS = new(), _infS = new(), _planeS = new(), addOns = new(),
        };
        // This setup names a main unit, so it is kept and only its empty fields are dropped.
        var gun = new Stats { _vehS = new(), addOns = new() { mainStatsKey = "tank", requiredAddOnKey = "", prefabs = [] } };
        unitEditor.clearStats(new Dictionary<string, Stats> { ["tank"] = tank, ["tank_gun"] = gun });

        Assert.All<object?>([tank.armamentSel, tank.runSound, tank._infS, tank._planeS, tank.addOns], Assert.Null);
        Assert.All<object?>([gun.addOns.requiredAddOnKey, gun.addOns.prefabs], Assert.Null);
        Assert.All([tank._vehS, gun._vehS], Assert.NotNull);
    }

    /// <summary>
    /// Writes the file before the editor is added, so that there is something to load under the
    /// given key. Each call starts the file afresh, and the caller disposes the host.
    /// </summary>
    private Host OpenWaves(out AIWaveEditor editor, string key)
    {
        File.WriteAllText(WaveFile, OneStrategy);
        var host = new Host(new HostOptions { Device = new Device { DataFolder = folder.Path } });
        editor = World.Add("editor").Add(new AIWaveEditor { curKey = key });
        return host;
    }
}
