/*
 * Draws one crew member's poses from his role's drill, dressed by side and season. Waiting, firing
 * and reloading come in summer and winter dress, while the run and standing reload strips are
 * drawn in summer dress only. The strips take their lengths from the layout's frame indices.
 */
namespace Salient.Content.Soldiers;

/// <summary>The pictures of one man of a gun's crew, in both styles.</summary>
internal sealed record Crewman(bool IsGerman, CrewRole Role)
{
    public string Key => $"crew{(IsGerman ? "Ger" : "Sov")}{Role}";

    public IEnumerable<Texture> Pictures(GameConfig.AnimData layout)
    {
        var drill = CrewDrill.Of(Role);
        var uniform = IsGerman ? "gerCrew" : "sovCrew";
        SpriteSheet Dressed(string season) => new(new Figure(Uniform.Named[uniform + season], drill.Holds));

        var summer = Dressed("");
        foreach (var (sheet, suffix) in new[] { (summer, ""), (Dressed("Winter"), "_w") })
        {
            yield return sheet.Draw(Key + suffix, drill.Waiting);
            yield return sheet.Draw($"{Key}_fire{suffix}", drill.AtTheShot);
            yield return sheet.Draw($"{Key}_reload{suffix}", drill.Serving);
        }

        // With a reload end of 10 and a shift end of 14 this is 4; a shift that ends no later
        // gives 0.
        var recovering = Math.Max(0, layout.standShiftEndIdx - layout.standReloadEndIdx);
        // With a runEndIdx of 3, poses 0 to 3 are waiting and pose 4 is the shot.
        yield return summer.Draw($"{Key}_run", [.. Enumerable.Repeat(drill.Waiting, layout.runEndIdx + 1), drill.AtTheShot]);
        yield return summer.Draw($"{Key}_stand_reload",
        [
            .. Pose.Between(layout.standReloadEndIdx, drill.Waiting, drill.Serving, drill.Serving, drill.Waiting),
            .. Pose.Between(recovering, drill.AtTheShot, drill.Serving, drill.Waiting),
        ]);
    }
}
