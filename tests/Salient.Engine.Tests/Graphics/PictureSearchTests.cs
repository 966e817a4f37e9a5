/*
 * Tests Texture.ReachableFrom, which gathers the pictures that trees of nodes use. One test hides
 * each picture behind a different kind of reference, the other leads to one picture by several
 * ways.
 */
namespace Salient.Engine.Tests;

public sealed class PictureSearchTests
{
    [Fact]
    public void A_tree_reaches_the_pictures_of_its_hidden_parts_its_materials_its_controls_and_the_templates_it_names()
    {
        var (hull, sheet, wreck, pressed, stage) = (Picture("hull"), Picture("sheet"), Picture("wreck"), Picture("pressed"),
            new RenderTexture { Name = "stage" });
        var template = new Node("burning wreck");
        template.Add(new MeshRenderer { SharedMaterial = new Material("fire", "plain") { MainTexture = wreck } });

        var tank = new Node("tank");
        var hidden = tank.AddChild("turret");
        // Switched off, the turret must still be searched.
        hidden.Active = false;
        hidden.Add(new MeshRenderer { SharedMaterial = new Material("paint", "plain") { MainTexture = hull }.Set("_Sheet", sheet) });
        tank.Add(new Probe { Target = template, Look = new Material("screen", "plain") { MainTexture = stage } });
        var face = tank.AddChild("button").Add(new Image());
        // The empty first entry checks that a look without a sprite is passed over.
        tank.Add(new Button { Looks = [new Look { Target = face, Sprites = [null, new Sprite { Texture = pressed }] }] });

        // Sorted, so that the order of the search does not matter. The render texture "stage" is
        // reached through the probe's material but must be left out.
        Assert.Equal(new[] { "hull", "pressed", "sheet", "wreck" },
            Texture.ReachableFrom([tank]).Select(texture => texture.Name).Order());
    }

    [Fact]
    public void Trees_that_share_pictures_name_each_once()
    {
        var paint = new Material("paint", "plain") { MainTexture = Picture("hull") };
        var (first, second) = (new Node("first"), new Node("second"));
        first.Add(new MeshRenderer { SharedMaterial = paint });
        second.Add(new MeshRenderer { SharedMaterial = paint });
        // Leads to the first tree again, so the picture can be reached three ways.
        second.Add(new Probe { Target = first });

        Assert.Single(Texture.ReachableFrom([first, second]));
    }

    private static Texture Picture(string name) => new() { Name = name, Width = 1, Height = 1 };
}
