/*
 * Builds burning wrecks from groups of fire, blasts and sparks. Templates makes each vehicle
 * twice, once in full through Vehicle and once as a weaker fire under the name with "_sp", and
 * each aircraft once with a burning trail. The three constants tie the timings together: fires
 * stop giving off smoke early enough for the last puff to fade by the end.
 */
using static Salient.Content.Effects.EffectKit;

namespace Salient.Content.Effects;

/// <summary>
/// How vehicles and aircraft die. The fires burn out just before the game removes the wreck, so that no smoke vanishes
/// in mid-air.
/// </summary>
internal static class Wrecks
{
    private const float CookOffDelay = 3;
    /// <summary>
    /// The longest life of a puff, and also the time by which smoke stops before the end. A delayed
    /// wreck emits for 3 + 5 - 2.6 = 5.4 seconds, and its last puff is gone at 8.
    /// </summary>
    private const float SmokeLife = 2.6f;
    private const float SecondsAfterExplosion = 5;

    private static readonly (string Name, float Size)[] Vehicles =
    [
        ("deadGun", 4), ("deadVehSmall", 5.5f), ("deadTank", 7.5f), ("deadTankHeavy", 9),
        ("ins_deadVeh", 6.5f), ("ins_deadTank", 9),
    ];

    private static readonly (string Name, float Size)[] Aircraft = [("deadPlane", 8), ("deadPlaneLarge", 12)];

    public static IEnumerable<Node> Templates() =>
    [
        .. Vehicles.Select(vehicle => Vehicle(vehicle.Name, vehicle.Size)),
        .. Vehicles.Select(vehicle =>
            Group($"{vehicle.Name}_sp", 1, Fire(vehicle.Size, SecondsAfterExplosion - SmokeLife, thickness: 0.5f))),
        .. Aircraft.Select(plane =>
            Group(plane.Name, 1, BurningTrail(plane.Size), Explosions.Blaze("bigExp", plane.Size).Raised(2))),
    ];

    private static Node Vehicle(string name, float size)
    {
        // Wrecks named with "ins_" blow up at once, last 5 seconds instead of 8 and skip the loop
        // below. The others run it three times, at 0, 0.95 and 1.9 seconds, before the blast at 3.
        var delay = name.StartsWith("ins_", StringComparison.Ordinal) ? 0 : CookOffDelay;
        var wreck = Group(name, delay + SecondsAfterExplosion,
            Fire(size, delay + SecondsAfterExplosion - SmokeLife),
            Group("bigExp", 3, Explosions.Blaze("blaze", size).Raised(2), Shockwave(size * 2.4f), Scorch(size * 1.3f, 4.8f))
                .After(delay));

        // The hit itself, and rounds cooking off until the rest goes up.
        for (var i = 0; i < delay; i++)
            wreck.With(Group($"se{i}", 1, Flash(size * (i == 0 ? 1 : 0.55f)), Sparks(size * 0.6f, 8), Fireball(size * 0.4f, 3))
                .After(i * 0.95f));
        return wreck;
    }

    /// <summary>
    /// The caps just cover the rates at full thickness: 6 * 2.6 = 15.6 puffs under 18, and 12 * 0.8
    /// = 9.6 flames under 10. Flames outlast the smoke's emission by 1.6 seconds yet die 0.2
    /// seconds before its last puff.
    /// </summary>
    private static Node Fire(float size, float seconds, float thickness = 1) => Group("consistentFire", seconds,
        Emitter("smoke", SmokeLook, new()
        {
            Duration = seconds, Rate = 6 * thickness, MaxParticles = 18, Radius = size * 0.06f, Speed = (0.2f, 0.7f),
            Life = (SmokeLife * 0.75f, SmokeLife), Size = (size * 0.42f, size * 0.56f), SizeOverLife = [0.5f, 1.3f, 1.9f, 2.4f],
            Angle = (-25, 25), Brightness = (0.8f, 1.6f), Wind = Breeze * 2.2f + Vector3.Up * 2,
            ColorOverLife = Thinning(Soot, 0.8f),
        }).Raised(0.8f),
        Emitter("flames", FlameLook, new()
        {
            Duration = seconds + 1.6f, Rate = 12 * thickness, MaxParticles = 10, Radius = size * 0.09f, Speed = (0.2f, 0.8f),
            Life = (0.45f, 0.8f), Size = (size * 0.3f, size * 0.46f), SizeOverLife = [0.5f, 1, 0.9f, 0.6f], Spin = (-90, 90),
            Wind = Breeze * 0.7f, ColorOverLife = Burning,
        }).Raised(2.5f));

    /// <summary>
    /// Smoke is gone by 3.4 + 1.4 = 4.8 seconds and flames by 3.95. Raising a rate or a life needs
    /// a higher cap: 26 * 1.4 is already 36 of 40.
    /// </summary>
    private static Node BurningTrail(float size) => Group("consistentFire", 4,
        Emitter("smoke", SmokeLook, new()
        {
            Duration = 3.4f, Rate = 26, MaxParticles = 40, Radius = 0.3f, Life = (1, 1.4f), Size = (size * 0.22f, size * 0.3f),
            SizeOverLife = [0.7f, 1.5f, 2], Brightness = (0.8f, 1.5f), Wind = Breeze, ColorOverLife = Thinning(Soot, 0.8f),
        }),
        Emitter("flames", FlameLook, new()
        {
            Duration = 3.6f, Rate = 40, MaxParticles = 16, Radius = 0.3f, Life = (0.2f, 0.35f), Size = (size * 0.2f, size * 0.3f),
            ColorOverLife = Burning,
        }).Raised(2));
}
