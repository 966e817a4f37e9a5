/*
 * Runs the picture-making tools against a temporary folder and looks at which files they leave and
 * what is in them. Most tests pass a command line to Run, which resets the game's static state and
 * points the tool at the folder's content directory. The screenshot and depth tests build a host
 * and a scene themselves, since they need key presses and time to pass. Refused commands must
 * return a failure and leave the folder empty.
 */
using Salient.Content.Layouts;
using Salient.Tools;
using SkiaSharp;

namespace Salient.Play.Tests;

public sealed class CaptureTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// Sorted by ordinal, so that the names can be compared as a list whatever order the file
    /// system gives.
    /// </summary>
    private string[] Written =>
        [.. Directory.GetFiles(folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)];

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Units and scenes that do not exist or do not suit the tool, sizes and places out of range,
    /// and names that would lead out of the folder.
    /// </summary>
    [Theory]
    [InlineData("thumbnails --singleUnitOverride Maus")]
    [InlineData("thumbnails --singleUnitOverride ../Tiger")]
    [InlineData("shadows --singleUnitOverride Tiger")]
    [InlineData("map-photo --scene Atlantis")]
    [InlineData("map-photo --sizeX 0")]
    [InlineData("map-photo --size 5")]
    [InlineData("camo --unit Tiger --texName ../../outside")]
    [InlineData(@"camo --unit Tiger --texName ..\outside")]
    [InlineData("water-depth --scene Ponyri --x -50")]
    [InlineData("screenshot --scene Ponyri --prefix ../")]
    public void A_refused_command_fails_and_writes_nothing(string commandLine)
    {
        Assert.NotEqual(0, Run(commandLine));
        Assert.Empty(Written);
    }

    [Theory]
    [InlineData("thumbnails --singleUnitOverride Tiger --photoSize 3000", "--photoSize must be from 1 to 2730 pixels, not 3000.")]
    [InlineData("camo --unit Tiger --photoSize 1", "--photoSize must be from 2 to 8192 pixels, not 1.")]
    public void A_refused_size_is_quoted_as_the_author_typed_it(string commandLine, string refusal)
    {
        var said = new StringWriter();
        // The error stream belongs to the whole process, so it is put back even when the check
        // fails.
        var usual = Console.Error;
        Console.SetError(said);
        try
        {
            Assert.NotEqual(0, Run(commandLine));
        }
        finally
        {
            Console.SetError(usual);
        }

        // The whole output must be this one sentence, with the option and the number as they were
        // typed.
        Assert.Equal(refusal, said.ToString().Trim());
        Assert.Empty(Written);
    }

    [Theory]
    [InlineData("Panther_Turm")]
    [InlineData("Grenadier_MG42")]
    public void A_thumbnail_shows_its_unit_before_the_backdrop(string key)
    {
        Assert.Equal(0, Run($"thumbnails --singleUnitOverride {key} --photoSize 64"));

        // The backdrop is the same all along a row, so whatever differs from the row's margin is the unit.
        using var picture = SKBitmap.Decode(folder[$"content/thumbNails/{key}.png"]);
        // Looks along the middle row of a picture 64 pixels wide, from column 8 to 55, and
        // compares each pixel with the margin at column 2. At least half of the 48 must differ.
        var covered = Enumerable.Range(8, 48).Count(x => picture.GetPixel(x, 32) != picture.GetPixel(2, 32));
        Assert.InRange(covered, 24, 48);
        // Near the upper edge the backdrop shows without the unit, which bears out that a row of
        // it has one colour.
        Assert.Equal(picture.GetPixel(8, 1), picture.GetPixel(32, 1));
    }

    /// <summary>
    /// Halves get their mark before the season and number: wide_summer_2 becomes wideandL_summer_2
    /// and wideandR_summer_2. A name without a season gets it at the end.
    /// </summary>
    [Theory]
    [InlineData("--texName plain_summer", "plain_summer.png")]
    [InlineData("--texName wide_summer_2 --byPassSeparateTex false", "wideandL_summer_2.png wideandR_summer_2.png")]
    [InlineData("--texName wide --byPassSeparateTex false", "wideandL.png wideandR.png")]
    public void A_wide_camouflage_is_baked_whole_or_in_halves(string options, string files)
    {
        Assert.Equal(0, Run($"camo --unit Il2 --photoSize 64 {options}"));
        Assert.Equal(files.Split(' '), Written.Select(Path.GetFileName));
        // Two halves with the same bytes would mean that one side had been baked twice.
        Assert.Distinct(Written.Select(file => Convert.ToHexString(File.ReadAllBytes(file))));
    }

    [Fact]
    public void Two_screenshots_within_a_second_are_both_kept()
    {
        using var host = new Host();
        using var photographer = new Photographer();
        Photographer.LookDownOn(Vector3.Zero, span: 10).Node.Add(new CameraTakePhoto { dataFolder = folder["content"] });
        // The presses are a tenth of a second apart, so both pictures get the same time in their
        // names and the second needs a number to tell them apart.
        for (var press = 0; press < 2; press++)
        {
            host.PressKey(Key.P);
            host.ReleaseKey(Key.P);
            host.Run(0.1f);
        }

        Assert.Equal(["ScreenShots_20250101120000.png", "ScreenShots_20250101120000_2.png"], Written.Select(Path.GetFileName));
    }

    [Fact]
    public void A_depth_bake_keeps_an_existing_file_and_shows_the_scene_again()
    {
        // A bake that succeeds removes its tool. One that finds its file already there leaves the
        // tool in place.
        Assert.False(Bake(photoSize: 4).ToolStays);
        var first = File.ReadAllBytes(Assert.Single(Written));

        // A larger size would give other bytes, so an unchanged file shows that the second bake
        // did not overwrite it. The buildings must come back even then.
        Assert.Equal((true, true), Bake(photoSize: 8));
        Assert.Equal(first, File.ReadAllBytes(Assert.Single(Written)));

        // The same seed draws the same file number.
        (bool ToolStays, bool BuildingsShow) Bake(int photoSize)
        {
            using var host = new Host();
            var buildings = World.Add("buildings");
            var tool = new bakeWaterDepth { photoSize = photoSize, dataFolder = folder.Path };
            World.Add("area").AddChild("camera").With(new Camera()).Add(tool).startBake = true;
            host.Run(0.2f);
            // The scene is hidden while the bake is under way, and only the longer run after this
            // brings it back.
            Assert.False(buildings.Active);
            host.Run(1);
            return (tool.Exists(), buildings.Active);
        }
    }

    private int Run(string commandLine)
    {
        // The tests share one process, so what an earlier run left in static fields is cleared
        // first.
        GameStatics.Reset();
        // The line is split at each space, so no argument in it can contain one.
        return Toolbox.Run([.. commandLine.Split(' '), "--data", folder["content"]]);
    }
}
