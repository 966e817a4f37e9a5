using System.Collections.Immutable;

namespace Salient.Content.Models;

/// <summary>The description of a vehicle, gun or depot and of its add-ons. It stands on y = 0 and faces +z.</summary>
internal sealed record GroundUnit(string Key, Livery Livery, Shape Body)
{
    public RunningGear? Gear { get; init; }

    /// <summary>In the order of the record's weapon slots.</summary>
    public ImmutableList<Weapon> Weapons { get; init; } = [];

    public ImmutableList<AddOnModel> AddOns { get; init; } = [];

    /// <summary>Men who do not traverse with a weapon.</summary>
    public Shape Crew { get; init; } = Shape.None;

    public static GroundUnit Tank(string key, Livery livery, RunningGear gear, Shape hull, Weapon gun) =>
        new(key, livery, hull) { Gear = gear, Weapons = [gun] };

    public static GroundUnit Vehicle(string key, Livery livery, Shape body, params Weapon[] weapons) =>
        new(key, livery, body) { Weapons = [.. weapons] };

    public static GroundUnit Gun(string key, Livery livery, Shape carriage, Weapon gun) => Vehicle(key, livery, carriage, gun);

    public GroundUnit Manned(params IEnumerable<Shape> men) => this with { Crew = Shape.Sum(men) };

    /// <summary>Adds a machine gun in a ball mount on the front plate.</summary>
    public GroundUnit WithHullMg(double x, double y)
    {
        var port = Body.FrontAt(x, y);
        var body = Body.Front(Fitting.BallMount, x, y) + Barrel.Stub.Shape.At(port);
        return this with { Body = body, Weapons = Weapons.Add(Weapon.HullMg(port, Barrel.Unseen)) };
    }

    /// <summary>
    /// Adds the machine gun beside the main gun. It is the turret's sibling, so that it outlives a change of turret.
    /// </summary>
    public GroundUnit WithCoax()
    {
        var coax = new Weapon(Shape.None, Weapons[0].Trunnion + (0.25, 0, 0), Shape.None, Barrel.Unseen);
        return this with { Weapons = Weapons.Add(coax with { Name = "coax", Pivot = Weapons[0].Pivot }) };
    }

    /// <summary>An add-on that brings a weapon, in place of another or beside it.</summary>
    public GroundUnit Option(string name, Weapon weapon) => With(new AddOnModel(name, AddOnKind.Weapon, Shape.None, weapon));

    /// <summary>An add-on that only changes the main gun's barrel.</summary>
    public GroundUnit Option(string name, Barrel barrel) => Option(name, Weapons[0].With(barrel));

    /// <summary>An add-on that is fixed to the hull.</summary>
    public GroundUnit Option(string name, Shape fittings) => With(new AddOnModel(name, AddOnKind.OnHull, fittings));

    public GroundUnit TurretOption(string name, Shape fittings) => With(new AddOnModel(name, AddOnKind.OnTurret, fittings));

    public GroundUnit HullOption(string name, Shape hull) => With(new AddOnModel(name, AddOnKind.Hull, hull));

    public GroundUnit Skirts(Shape hull, Shape? turret = null) =>
        turret is null ? Option("skirt", hull) : Option("skirt", hull).TurretOption("skirtTurret", turret);

    private GroundUnit With(AddOnModel addOn) => this with { AddOns = AddOns.Add(addOn) };
}

internal enum AddOnKind { Weapon, Hull, OnHull, OnTurret }

/// <summary>A part that an add-on record fits. Its template is named by the unit's key, "_" and this name.</summary>
internal sealed record AddOnModel(string Name, AddOnKind Kind, Shape Shape, Weapon? Weapon = null);
