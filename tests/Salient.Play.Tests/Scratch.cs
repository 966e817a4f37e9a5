/*
 * Stages a small fight of infantry and one aircraft and saves pictures of it at chosen moments. It
 * compares nothing, so it fails only if something throws, and the pictures are meant to be looked
 * at.
 */
using static Salient.Testing.FieldTrial;
namespace Salient.Play.Tests;
public sealed class Scratch
{
    /// <summary>
    /// The host steps once after the camera has moved, so that the picture is taken from the new
    /// view.
    /// </summary>
    static void Shot(FieldTrial f, Photographer p, string n, Vector3 at, float span) { f.LookAt(at, span); f.Host.Step(); p.Take().Save($"/tmp/battlefield/{n}.png"); }
    [Fact]
    public void Inf()
    {
        using var f = new FieldTrial(); using var p = new Photographer();
        var a = f.Spawn("Strelki", Ground(235, 130), 270); var b = f.Spawn("Avtomatchiki", Ground(240, 145), 270); var c = f.Spawn("Sapery", Ground(250, 140), 90); var d = f.Spawn("Gvardiya", Ground(240, 140), 90);
        f.Host.Run(1);
        a.move(Ground(150, 124)); b.move(Ground(231, 157)); c.move(Ground(263, 150)); d.move(Ground(247, 150));
        f.Host.Run(13); Shot(f, p, "a1", a.Node.Position, 36);
        f.Host.Run(15); Shot(f, p, "a2", Ground(246, 152), 36);
        var e = f.Spawn("Grenadier", Ground(330, 136), 270, true); 
        var pl = f.Launch("Il2", Ground(200, 200), e); pl.Node.Angles = new(0, 200, 0);
        f.Host.Run(1.2f); Shot(f, p, "a3", pl.Node.Position, 50);
        // The damage falls between two pictures: the one before shows the aircraft whole, and the
        // next is taken two seconds later.
        pl.damage(9999, null); a.damage(35, null);
        f.Host.Run(2f); Shot(f, p, "a4", pl.Node.Position, 50);
    }
}
