/*
 * Checks what a unit looks like: seasonal paint, crew animation frames and light that follows the
 * device's tilt. The tests prepare templates, assets or animation settings, run the host, and read
 * the values that end up on the renderers' materials. Because units can share a material from the
 * bundle, two of them also check that a change on one unit does not reach the stock material or an
 * earlier unit.
 */
namespace Salient.Game.Tests;

public sealed class VisualPartTests : BattleFixture
{
    private const string Lighting = "_ndlFactor";

    /// <summary>
    /// In winter without a winter paint the green one stays, but the lighting factor still drops to
    /// 0.5. The lower quality level changes only the shader.
    /// </summary>
    [Theory]
    [InlineData(false, "white", 2, "green", "vehShow", 1)]
    [InlineData(true, "white", 2, "white", "vehShow", 0.5f)]
    [InlineData(true, "", 1, "green", "vehShowSimp", 0.5f)]
    public void Camouflage_follows_the_season_and_the_quality_without_changing_the_bundle(
        bool isWinter, string winterMat, int quality, string shown, string shader, float lighting)
    {
        AddAssets(ABManager.abNames.sprites, Paint("green"), Paint("white"));
        (Battle.isWinter, SettingsManager.settingsLv) = (isWinter, quality);
        var record = Tank();
        Templates["tank"].At(Constants.chasisPath)
            .Add(new winterCamo { mat = "green", winterMat = winterMat, ndlFactorWin = 0.5f });

        var worn = Spawn(record, Centre).Node.GetBelow<Renderer>()!.SharedMaterial!;

        // Loads the same material from the assets again. It must still have its first shader and
        // factor, so the unit has to wear an altered copy.
        var stock = UnitAssets.Load<Material>(shown)!;
        Assert.Equal((shown, shader, lighting), (worn.Name, worn.Shader, worn.GetFloat(Lighting)));
        Assert.Equal(("vehShow", 1), (stock.Shader, stock.GetFloat(Lighting)));

        static Material Paint(string name) => new Material(name, "vehShow").Set(Lighting, 1);
    }

    [Fact]
    public void A_crewman_fires_again_and_again_until_he_is_stopped()
    {
        GlobalManager.gameConfig.anim["crew"] = new() { runEndIdx = 4, standReloadEndIdx = 2, standShiftEndIdx = 3 };
        var crewman = World.Add("crewman");
        var material = crewman.Add<MeshRenderer>().OwnMaterial;
        var animation = crewman.Add(new imgRecoilHelper { isNewAnim = true, newAnim = "crew" });
        Host.Step();

        animation.playRecoil(0.2f, fireSoundIsContinuous: true);
        // The first frame comes round again after three pictures, which shows that continuous fire
        // repeats without another call.
        Assert.Equal([(0, 5), (1, 2), (0, 4), (0, 5)], Frames(0.7f));

        animation.stopRecoil();
        Assert.Equal([(0, 4)], Frames(1));

        animation.playReload();
        Assert.Equal([(1, 0), (1, 1)], Frames(1));

        // Steps the host for the given time and notes sheet and frame only when the pair differs
        // from the last one noted. A picture held for many steps counts once, while one that
        // returns later is listed again. The var pattern always matches and just names the pair.
        List<(float Sheet, float Frame)> Frames(float seconds)
        {
            var seen = new List<(float, float)>();
            for (var ends = Clock.Time + seconds; Clock.Time < ends; Host.Step())
                if ((material.GetFloat("_TexSel"), material.GetFloat("_FrameIndex")) is var frame
                    && (seen is [] || seen[^1] != frame))
                    seen.Add(frame);
            return seen;
        }
    }

    [Fact]
    public void Only_the_latest_units_light_follows_the_tilt_and_only_so_far()
    {
        Battle.Node.Add<gyro>();
        var record = Tank();
        // The starting light is set on the template before either tank is spawned, so both begin
        // with the same vector.
        Templates["tank"].GetBelow<Renderer>()!.SharedMaterial!.Set(gyro.lightStr, new Vector4(0, 1, 1, 0.25f));
        var (earlier, latest) = (Spawn(record, At(20, 20)), Spawn(record, Centre));

        Device.Current.RotationRate = new(-3, 3, 0);
        Host.Run(2);

        // Two seconds of steady rotation shift x and y by just 0.25 each, in opposite directions,
        // and leave z and w alone. The earlier tank keeps its starting light.
        Assert.Equal((new Vector4(0, 1, 1, 0.25f), new Vector4(0.25f, 0.75f, 1, 0.25f)), (Light(earlier), Light(latest)));

        static Vector4 Light(UnitContainer unit) => unit.Node.GetBelow<Renderer>()!.SharedMaterial!.GetVector(gyro.lightStr);
    }
}
