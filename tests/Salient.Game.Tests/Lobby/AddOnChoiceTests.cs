/*
 * Checks which add-ons a player may combine. The constructor sets up a chain, in which the skirt
 * needs the gun and the gun the turret, and add-ons that clash; the tests then take and drop keys
 * on one AddOnChoice.
 */
namespace Salient.Game.Tests;

public sealed class AddOnChoiceTests : VariantFixture
{
    private readonly AddOnChoice choice = new();

    public AddOnChoiceTests()
    {
        Gun.addOns!.requiredAddOnKey = Turret.key;
        Skirt.addOns!.requiredAddOnKey = Gun.key;
        AddOn("T_cupola").addOns!.requiredAddOnKey = "_T_turret";
        AddOn("T_sight").addOns!.noTurretMount = true;
        AddOn("T_mg").addOns!.addArmamentSel = [new() { armKey = AddOnChoice.TurretMg }];
        AddOn("T_flame").addOns!.addArmamentSel = [new() { armKey = "hull" }];
        AddOn("T_bowGun").addOns!.addArmamentSel = [new() { armKey = "hull" }];
    }

    /// <summary>
    /// Clashes come from a required key with a leading underscore, from a shared "hull" slot, or
    /// from noTurretMount against a turret machine gun. The underscore is set on the cupola alone
    /// but works both ways.
    /// </summary>
    [Theory]
    [InlineData("T_sight", "T_sight")]
    [InlineData("T_cupola", "T_turret")]
    [InlineData("T_turret", "T_cupola")]
    [InlineData("T_flame", "T_bowGun")]
    [InlineData("T_sight", "T_mg")]
    [InlineData("T_mg", "T_sight")]
    public void One_add_on_rules_another_out_until_it_is_taken_off(string chosen, string other)
    {
        choice.Add(chosen);
        Assert.False(choice.Allows(other));

        choice.Remove(chosen);
        Assert.True(choice.Allows(other));
    }

    [Fact]
    public void An_add_on_needs_its_whole_chain_and_goes_with_any_link_of_it()
    {
        choice.Add("T_turret");
        Assert.False(choice.Allows("T_Skirt"));
        choice.Add("T_mg");
        choice.Add("T_gun");
        Assert.True(choice.Allows("T_Skirt"));
        choice.Add("T_Skirt");

        choice.Remove("T_turret");
        // "T_mg" has no prerequisite, so it outlasts the turret.
        Assert.Equal(["T_mg"], choice.Keys);
    }
}
