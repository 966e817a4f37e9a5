/*
 * Goes through the workshop, where add-ons are fitted to a unit and the result is saved as a named
 * variant. The tests open a unit from the resource page, start a design, fit add-ons by clicking
 * their tiles and save or leave. They then compare the slots, the notice, the stage and the stored
 * player data. Fit needs the drawing board to be open and SaveAs needs the name dialog, so the
 * order of clicks matters.
 */
namespace Salient.Play.Tests;

public sealed class WorkshopTests : UnitPagesFixture
{
    /// <summary>
    /// The text of the latest refusal. It is read only after an action that should have been
    /// refused.
    /// </summary>
    private static string Notice => TextOf("noticePanel/content");

    private static bool IsOnDrawingBoard => Hand.FindAll("resInfoPanel").Any();

    [Fact]
    public void A_variant_is_designed_named_saved_and_dismissed()
    {
        const string Name = "<color=red>{0} Заря";
        // The key joins the add-ons with an at sign, here not in the order in which they were
        // fitted.
        const string Key = "T3476_85@T3476_85Turret";
        Click("resBtn", "sovBtn", "T3476/Toggle", "nextBtn");
        // The gun needs the turret first, so this click must leave the slots empty.
        Fit("T3476_85");
        Assert.Empty(TilesIn("deckSlots"));
        // Once the turret is in, the first gun fits, and the other gun is then refused.
        Fit("T3476_85Turret", "T3476_85", "T3476_57");
        Assert.Equal(["T3476_85Turret", "T3476_85"], TilesIn("deckSlots"));
        Assert.Equal($"Unit Price: {GlobalManager.getUnitPrice("T3476", TilesIn("deckSlots"))}", TextOf("resInfoPanel/Title"));

        Click("resInfoPanel/backBtn");
        // With 31 characters the name is too long, and the dialog stays usable for the next try.
        SaveAs(new string('x', 31));
        Assert.Equal("Unit name is too long!", Notice);
        SaveAs(Name);
        Assert.False(IsOnDrawingBoard);
        // Loading again makes the next check read what was written, not what was still in memory.
        PlayerStats.load();
        Assert.Equal(Name, PlayerStats.data.unitVariants["T3476"][Key]);
        var names = new[] { $"{Key}/Icon/unitPrefab/Text", "unitDetailInfoPanel/title" }.Select(Hand.Find);
        // The labels must treat the name as plain text, or the colour tag in it would be obeyed
        // instead of shown.
        Assert.All(names.Select(node => node.Need<Label>()), label => Assert.Equal((Name, false), (label.Text, label.IsRich)));

        // This dismisses the variant that has just been saved. The same clicks on the base unit
        // are refused.
        Click("nextBtn", "goBtn");
        Assert.Equal("Create Unit", TextOf("nextBtn/Text"));
        Click("slots/Viewport/Content/T3476/Toggle", "nextBtn", "goBtn");
        Assert.Equal("Cannot unlock base unit!", Notice);
        Assert.Equal(["T3476"], TilesIn("slots"));
    }

    [Fact]
    public void Taking_an_add_on_off_takes_its_dependants_and_frees_its_tile()
    {
        Click("resBtn", "sovBtn", "T3476/Toggle", "nextBtn");
        Fit("T3476_85Turret", "T3476_turretDP", "T3476_85");
        // The gun depends on this turret and leaves with it, while the independent add-on stays.
        Click("anchor/T3476_85Turret/Toggle");
        Assert.Equal(["T3476_turretDP"], TilesIn("slot1"));
        Assert.Single(TilesIn("deckSlots"));

        Click("anchor/T3476_turretDP/Toggle");
        // Fitting it a second time works only if taking it off has made its tile available again.
        Fit("T3476_turretDP");
        Assert.Equal(["T3476_turretDP"], TilesIn("deckSlots"));
    }

    [Fact]
    public void Leaving_without_saving_records_nothing_and_gives_the_stage_back()
    {
        // Nothing was fitted, so one click on the back button is enough. After a change a dialog
        // follows, and a second button has to confirm leaving.
        Click("resBtn", "Panther/Toggle", "nextBtn", "resInfoPanel/backBtn");
        Assert.False(IsOnDrawingBoard);

        Click("nextBtn");
        Fit("Panther_skirt");
        Assert.True(OnStage._vehS!.chasisSkirt > 0);
        Click("resInfoPanel/backBtn", "backBtn2");
        Assert.False(IsOnDrawingBoard);
        // The base unit is stored under its own key, and no variant may have joined it.
        Assert.Equal(["Panther"], PlayerStats.data.unitVariants["Panther"].Keys);
        Assert.Equal(0, OnStage._vehS!.chasisSkirt);
    }

    [Fact]
    public void A_plane_is_offered_the_weapons_of_its_role_and_cannot_be_saved_overloaded()
    {
        // Starting a plane opens a question about its role. This button chooses the role that is
        // offered the AA guns, and backBtn2 chooses the other.
        Click("resBtn", "Fw190/Toggle", "nextBtn", "goBtn");
        Assert.Equal(["Fw190_add30AA", "Fw190_addArmour"], TilesIn("resInfoPanel/upgrades"));
        Click("resInfoPanel/backBtn", "nextBtn", "backBtn2");
        Assert.DoesNotContain("Fw190_add30AA", TilesIn("resInfoPanel/upgrades"));

        // Bomb and rockets are each accepted, but together they exceed the load, which is checked
        // only on saving.
        Fit("Fw190_bomb500", "Fw190_rsPanzerblitz");
        Click("saveBtn");
        SaveAs("");
        Assert.Equal("Load limit exceeded!", Notice);

        // The notice has to be closed before the bomb can be taken off. The rockets alone are then
        // light enough to save.
        Click("closeBtn", "anchor/Fw190_bomb500/Toggle", "saveBtn");
        SaveAs("");
        Assert.Equal(["Fw190", "Fw190_rsPanzerblitz"], TilesIn("slots"));
    }

    [Fact]
    public void A_double_click_answers_a_dialog_once()
    {
        Click("resBtn", "Fw190/Toggle", "nextBtn");
        // The point is taken once and clicked twice with no time run in between, so the second
        // click comes before the dialog has had time to close.
        var button = Game.Hand.Aim(Hand.Find("goBtn"));
        Game.Hand.Click(button);
        Game.Hand.Click(button);
        Assert.Single(Hand.FindAll("resInfoPanel"));
    }

    [Fact]
    public void The_eighth_add_on_is_refused()
    {
        // All eight hang directly on the bare unit and need nothing else, so only the number of
        // slots can stop them.
        string[] keys = [.. Enumerable.Range(1, 8).Select(number => $"{BareUnit}_{number}")];
        foreach (var key in keys)
            AddOn(key);
        Game.Host.Resize(2520, 1080);
        Click("resBtn", $"{BareUnit}/Toggle", "nextBtn");
        Fit(keys);

        // The first seven stay in the order they were clicked, and the eighth changes nothing but
        // the notice.
        Assert.Equal(keys[..7], TilesIn("deckSlots"));
        Assert.Equal("Slot is full!", Notice);
        Assert.Empty(LayoutAudit.Faults());
    }

    [Fact]
    public void Every_shipped_add_on_can_be_fitted_after_its_prerequisites()
    {
        var addOns = GlobalManager.stats.Values.Where(record => record.isAddOn());
        Assert.All(addOns, addOn =>
        {
            var choice = new AddOnChoice();
            // The list holds the add-on and what it needs. Each entry must be allowed at its turn,
            // so prerequisites have to come before whatever depends on them.
            foreach (var key in GlobalManager.findRequiredAddOns([addOn.key]))
            {
                Assert.True(choice.Allows(key), key);
                choice.Add(key);
            }
        });
    }

    /// <summary>
    /// A refused add-on raises no error here, so callers check the slots or the notice afterwards.
    /// </summary>
    private void Fit(params string[] keys) =>
        Click([.. keys.Select(key => $"techTreeSingleUnitPanelChild/{key}/Toggle")]);

    /// <summary>
    /// Replaces the text in the name dialog and confirms. The dialog must already be open.
    /// </summary>
    private void SaveAs(string name)
    {
        Game.Hand.Retype("saveResDialog/Panel/content", name);
        Click("goBtn");
    }
}
