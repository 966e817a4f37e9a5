/*
 * Makes the templates for shots in flight, which EffectSet links by name. A template is a named
 * node holding a Tracer, a Body or both; each of these builds a mesh and passes it to Core.
 * Forward is positive Z throughout, so tracers and smoke trail towards negative Z.
 */
using Salient.Content.Models;
using static Salient.Content.Effects.EffectKit;

namespace Salient.Content.Effects;

/// <summary>Things in flight, larger than life so that the player can tell who fires what at whom.</summary>
internal static class Projectiles
{
    public static IEnumerable<Node> Templates() =>
    [
        new Node(Constants.projVoid),
        new Node("projBullet").With(Tracer(0.2f, 2.6f, Color.Hex(0xFFF2C0, 0.75f))),
        new Node(Constants.projTracerSmall).With(Tracer(0.32f, 4.2f, Color.Hex(0xFFB468))),
        new Node(Constants.projTracer).With(Tracer(0.45f, 6, Color.Hex(0xFF9050))),
        new Node("projAP").With(Tracer(0.62f, 7.5f, Color.Hex(0xFFF0B8))),
        new Node("projHE").With(Tracer(0.7f, 4.5f, Color.Hex(0xFFC070))),
        new Node("projShell").With(Body(0.2f, 1.1f, 0x3A3C38).With(Tracer(0.5f, 5, Mist with { A = 0.4f }))),
        new Node("projGrenade").With(Body(0.13f, 0.5f, 0x30362A)),
        new Node("projBomb").With(Body(0.34f, 2.3f, 0x3C4438, finned: true)),
        new Node("projRocket")
            .With(Body(0.13f, 1.3f, 0x44483E, finned: true).With(Tracer(0.7f, 3.2f, Color.Hex(0xFFD080))), RocketSmoke()),
    ];

    private static Node Tracer(float width, float length, Color color)
    {
        // The quad lies flat and faces up. Its leading end, v = 0, sits at the node's origin, and
        // the tail reaches back by the full length.
        Vertex Corner(float u, float v) =>
            new(new Vector3((u - 0.5f) * width, 0, -v * length), Vector3.Up, new Vector2(u, v), color.Pack());

        var streak =
            new Mesh { Vertices = [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)], Indices = [0, 1, 2, 0, 2, 3] };
        return Core(streak, StreakLook);
    }

    private static Node Body(float radius, float length, uint paint, bool finned = false)
    {
        // Pairs of radius and position from tail to nose. The body is widest between -0.1 and 0.25
        // of its length and tapers to a fifth of the radius at the tip.
        var body = Shape.Tube(6,
            (radius * 0.5, -length / 2), (radius, -length * 0.1), (radius, length * 0.25), (radius * 0.2, length / 2));
        if (finned)
            body += Shape.Box(radius * 3, 0.03, length * 0.22).At(0, 0, -length * 0.42);
        return Core(body.Painted(paint).ToMesh(), new Material("ordnance", Shaders.Solid));
    }

    /// <summary>
    /// Gives each mesh a node named "core" of its own, so a shell's tracer is a core inside the
    /// body's core.
    /// </summary>
    private static Node Core(Mesh mesh, Material look)
    {
        var core = new Node("core");
        core.Add(new MeshRenderer { Mesh = mesh, SharedMaterial = look });
        return core;
    }

    /// <summary>
    /// Smoke is born by distance flown, so a rocket at rest makes none. At 60 metres a second at
    /// most 60 * 0.9 * 0.8 = 43 puffs are alive, under the cap of 48.
    /// </summary>
    private static Node RocketSmoke() => Emitter("trail", SmokeLook, new()
    {
        Loops = true, RateOverDistance = 0.9f, MaxParticles = 48, Life = (0.5f, 0.8f), Size = (1.1f, 1.5f),
        SizeOverLife = [0.7f, 1.3f, 1.7f], Wind = Breeze, ColorOverLife = Thinning(Mist.Shaded(0.9f), 0.5f),
    }, playsAtOnce: true);
}
