/*
 * Builds the tutorial's three layouts and the picture of its hand. The chooser uses the lobby's
 * kit and hands its four buttons to a tutorialEntrance; the prompt and the hand use the battle's
 * kit. The glove is drawn here as a sprite of its own, and the hand refers to it by name only,
 * through HandPicture.
 */
using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>The lobby's choice of a lesson, and a lesson's prompt and hand.</summary>
public sealed class TutorialLayouts : IContentSet
{
    private const float LessonHeight = 140;
    private const string HandPicture = "pointingHand";

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Tutorial", output =>
        {
            output.Add(Pack.Ui, Glove());
            foreach (var layout in new[] { Chooser(Kit.Lobby), Prompt(Kit.Battle), Hand(Kit.Battle) })
                output.Add(Pack.Ui, layout);
        }),
    ];

    private static Node Chooser(Kit ui)
    {
        var entrance = new tutorialEntrance();
        var lessons = ui.Column("lessons",
            Lesson("infantryBtn", "1. Infantry", "Deploy, select and move; take cover and ride", Icon.Infantry, Tone.Primary)
                .Keep(out entrance.infantryBtn),
            Lesson("vehBtn", "2. Vehicles", "Facing, special ammunition, targets and groups", Icon.Tank)
                .Keep(out entrance.vehBtn),
            Lesson("planeBtn", "3. Aircraft", "Buy sorties, guard the sky and strike the ground", Icon.Plane)
                .Keep(out entrance.planeBtn),
            Lesson("skirmishBtn", "4. Skirmish", "Depots, points, waves and the fight for the flags", Icon.Flag)
                .Keep(out entrance.skirmishBtn));

        var body = ui.DialogBody with { Bottom = ui.Margin };
        // The height is counted for four lessons and the three gaps between them, so a fifth needs
        // both numbers raised.
        var height = body.Total.Y + 4 * LessonHeight + 3 * ui.Gap;
        return Dialogs.Popup("tutorialSelPanel", "Choose a lesson", 1100, height, lessons.Stretched(body)).With(entrance);

        Node Lesson(string name, string title, string topics, Icon icon, Tone tone = Tone.Plain) =>
            ui.LargeButton(name, title, topics, icon, tone).High(LessonHeight);
    }

    /// <summary>It fills the deck strip to the right of the first card.</summary>
    private static Node Prompt(Kit ui)
    {
        // The sign ends at 24 + 52 = 76, which leaves 20 before the text and the hint.
        const float Indent = 96;
        // The left inset skips the first card with an inset on either side of it.
        return ui.Panel("tutorialInfoPanel", Skin.Well,
                ui.Panel("frame", Skin.Frame).Tinted(Palette.Brass),
                ui.Icon("sign", Icon.Book, 52).Tinted(Palette.Brass).Pinned(Anchor.Left, 24),
                ui.Paragraph("Text", "", 29).Aligned(Anchor.Left).Stretched(new Insets(Indent, 6, 20, 42))
                    .With(new TextAppearOneByOne { letterDelay = 0.01f }),
                ui.Label("hint", "", 24).Bold().Tinted(Palette.Brass).Docked(Edge.Bottom, 34, new Insets(Indent, 0, 20, 9)))
            .Stretched(new Insets(StripCard.Width + 2 * BattleScreen.Inset, 9, BattleScreen.Inset, 7)).Passive();
    }

    /// <summary>
    /// The node is the point that is meant. The button reaches past the fingertip, where many will click. The ring that
    /// asks for a tap lies round the palm, behind the glove and short of the fingertip, so it covers nothing that is meant.
    /// </summary>
    private static Node Hand(Kit ui)
    {
        // Measured from the node, the ring's centre is 45 + 16 = 61 below and its radius is 48, so
        // it stops 13 short of the point. The button's box reaches 80 - 45 = 35 above it.
        var halo = ui.Icon("halo", Icon.Ring, 96).Tinted(Palette.Brass).Pinned(Anchor.Center, 11, -16);
        // The offsets bring the fingertip onto the node, so they have to be worked out again if
        // the glove's size or outline changes.
        var glove = ui.Image("glove", Asset.Link<Sprite>(HandPicture)).Sized(104).Pinned(Anchor.Center, 11, -2);
        return ui.Group("tutorialHand",
                ui.Image("arrow", BattlePictures.Arrow, ImageFit.Stretch).Sized(0).Tinted(Palette.Brass with { A = 0.85f }),
                ui.Cover("img", halo, glove).Sized(130, 160).Pinned(Anchor.Center, 0, -45)
                    .With(new Button()).With(new tutorialHand()))
            .Sized(0);
    }

    private static Sprite Glove()
    {
        const string Outline = "M7.8 3a1.7 1.7 0 0 1 3.4 0V9.6a1.55 1.55 0 0 1 3.1 0v0.8a1.5 1.5 0 0 1 3 0v1"
            + "a1.45 1.45 0 0 1 2.9 0V16q0 2.4 -1.6 4.4H9.2Q6.4 17.6 3.7 13.6a1.55 1.55 0 0 1 2.4 -1.9L7.8 13.6Z";
        const string Cuff = "M8.8 20.2h10.2v2.6h-10.2Z";
        // The order matters, as later shapes cover earlier ones. The white fill hides the inner
        // half of the 1.5 stroke and leaves 0.75 of ink around the hand; the cuff then covers the
        // foot of the palm, and the lines between the fingers come last so that the white does not
        // hide them.
        return new Sketch()
            .In(Palette.Ink).Line(Outline, 1.5f).Line(Cuff, 1.5f)
            .In(Color.White, Color.Hex(0xD9D3BC)).Fill(Outline)
            .In(Palette.Brass).Fill(Cuff)
            .In(Palette.Ink with { A = 0.6f }).Line("M11.2 9.6v3.2M14.3 10.4v2.6M17.3 11.4v2", 0.5f)
            .ToSprite(HandPicture, 208);
    }
}
