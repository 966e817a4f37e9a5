/*
 * Squad and aircraft records are spoilt one at a time, and the two checks together must name the
 * record and field at fault. No game is started; the test works on tables read from the
 * repository.
 */
using Salient.Content;

namespace Salient.Play.Tests;

public sealed class TroopCheckTests
{
    /// <summary>
    /// The key serves both as the name of the test case and as the text to look for. Some faults
    /// lie outside the record named: Jager44 is reported because an entry of animDead is gone.
    /// </summary>
    private static readonly Dictionary<string, Action<Tables>> Faults = new()
    {
        ["\"Strelki\", armamentSel"] = tables => tables.Stats["Strelki"].armamentSel!.RemoveRange(0, 2),
        ["\"Strelki_SVT\", _infS.spriteSet"] = tables => tables.Stats["Strelki_SVT"]._infS = null,
        ["\"Sicherung\", _infS.deadSprite"] = tables => tables.Stats["Sicherung"]._infS!.deadSprite!.RemoveAt(0),
        ["\"Jager44\", _infS.spriteSet"] = tables => tables.Config.animDead.Remove("gerJager_die2"),
        ["\"Mig3_rs82\", _planeS"] = tables => tables.Stats["Mig3_rs82"]._planeS = null,
        ["\"Mig3_rs82\", addOns.addArmamentSel"] = tables => tables.Armaments.Remove("planeMig3AG"),
        ["\"Mig3_rs82\", pus.consumeLoad"] = tables => tables.Stats["Mig3_rs82"].pus!.consumeLoad = 9000,
        ["\"Ju87\", _planeS.evacDist"] = tables => tables.Stats["Ju87"]._planeS!.evacDist = 100,
    };

    public static TheoryData<string> Places => [.. Faults.Keys];

    [Theory]
    [MemberData(nameof(Places))]
    public void A_broken_squad_or_aircraft_is_refused_by_file_key_and_field(string place)
    {
        // Static state outlives a test, so it is cleared before new tables are installed.
        GameStatics.Reset();
        var tables = new ContentProject(Repository.Root).Tables;
        Faults[place](tables);
        tables.Install();

        var problems = SquadCheck.Problems(tables).Concat(AircraftCheck.Problems(tables));
        Assert.Contains(problems, problem => problem.Contains($".json: {place}"));
    }
}
