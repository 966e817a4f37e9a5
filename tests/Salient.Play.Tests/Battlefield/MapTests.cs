/*
 * Checks that the shipped maps suit what is played on them: squads can enter their buildings, the
 * right opponents have a clear line of sight, and paths exist for tanks and amphibians. The first
 * test runs the simulation through a March, while the other two question the target seeker and the
 * navigation grid directly, without stepping time.
 */
namespace Salient.Play.Tests;

public sealed class MapTests
{
    [Theory]
    [InlineData("RiverCrossing")]
    [InlineData("WinterTown")]
    public void A_squad_sent_to_each_kind_of_building_moves_in_and_fades_its_roof(string scene)
    {
        using var trial = new FieldTrial(scene);
        // Keeps the first building found of each type. The list is built once, so squads and
        // buildings stay matched by index from here on.
        var buildings = World.Find("buildings")!.GetAllBelow<BuildingInfo>()
            .DistinctBy(building => building.buildingType).ToList();
        var squads = buildings.ConvertAll(building =>
            trial.Spawn("Grenadier", building.Node.Position + building.Node.Forward * 14));
        trial.Host.Run(1);
        foreach (var (squad, building) in squads.Zip(buildings))
            squad.infMove(building.Node.Position, findBuildingOnEnd: true);

        var march = new March(squads);
        Assert.True(march.Run(trial.Host, seconds: 90));

        Assert.Empty(march.Trespasses);
        // Fails if the scene lacks a building of some type, which the checks around it would not
        // notice.
        Assert.Equal(Enum.GetValues<BuildingInfo.BuildingType>().Length, buildings.Count);
        Assert.Equal(buildings, squads.Select(squad => squad.inBuilding));
        // A building without a roof yields null, which OfType drops, so it is passed over.
        Assert.All(buildings.Select(building => building.Node.Find("roof")).OfType<Node>(),
            roof => Assert.Equal(Shaders.SeeThrough, roof.Need<MeshRenderer>().SharedMaterial!.Shader));
    }

    [Fact]
    public void The_training_ground_lets_those_see_each_other_who_are_meant_to_fight()
    {
        (string Who, Vector2 From, Vector2 To, bool InSight)[] pairs =
        [
            ("the squad on its way and its enemy", new(205, 79), new(224.5f, 91), true),
            ("the squad in the blockhouse and its enemy", new(227, 80.5f), new(224.5f, 91), true),
            ("the KV and the Panzer IV", new(246.4f, 130.3f), new(241.1f, 118.6f), true),
            ("the KV and the far assault gun", new(246.4f, 130.3f), new(232.1f, 149.3f), true),
            ("the BT-7 and the Tiger", new(154.3f, 168.9f), new(169, 164.3f), true),
            ("the IS-2 and the Tiger", new(183.9f, 167.9f), new(169, 164.3f), true),
            ("the Tiger and the aircraft's target", new(183.7f, 78), new(120.2f, 56.4f), false),
        ];
        using var trial = new FieldTrial("Training");
        var seeker = trial.Battle.Node.Need<TargetSeeker>();

        // The ray stops 1 short of the target, and its length is measured flat. The first pair is
        // about 22.9 apart, so the ray runs 21.9. Buildings and terrain are the layers it is
        // tested against.
        Assert.All(pairs, pair => Assert.Equal(pair.InSight, seeker.raycastFunc(
            FieldTrial.Ground(pair.From.X, pair.From.Y), FieldTrial.Ground(pair.To.X, pair.To.Y),
            Vector2.Distance(pair.From, pair.To) - 1, LayerMask.Of("Building", "Terrain"))));
    }

    [Fact]
    public void On_the_training_ground_the_amphibian_swims_to_the_sandbags_and_tanks_drive_round()
    {
        using var trial = new FieldTrial("Training");
        var (grid, path) = (NavGrid.Current!, new NavPath());
        var sandbags = World.Find("buildings")!.At("trench/sandbag1 (3)").Position;

        Assert.True(grid.FindPath(FieldTrial.Ground(253.9f, 137.8f), sandbags, NavArea.Drivable, path));
        Assert.True(grid.FindPath(FieldTrial.Ground(222.6f, 102.6f), sandbags, NavArea.Amphibious, path));
        // Zipping the corners with themselves shifted by one gives the legs of the amphibian's
        // path. One leg whose midpoint lies on water is enough: corners at x 0 and 10 are tested
        // at x 5.
        Assert.Contains(path.Corners.Zip(path.Corners.Skip(1)), leg =>
            grid.AreaAt((leg.First + leg.Second) / 2) == NavArea.Water);
    }
}
