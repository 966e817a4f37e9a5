using Salient.Content.Pictures;

namespace Salient.Content.Layouts;

/// <summary>The canvas of every battle scene, and the templates that the battle clones onto it.</summary>
public sealed class BattleScreen : IContentSet
{
    public const float StripHeight = 150;

    /// <summary>Between the screen's edges and what stands along them.</summary>
    public const float Inset = 16;

    private static readonly Kit Ui = Kit.Battle;

    /// <summary>From the back to the front. The loader puts "controlPanel" behind the score panel.</summary>
    public static Node Canvas() => Ui.Canvas("Canvas",
            OrderPanel.MapCover(),
            Ui.Image("deployArrow", BattlePictures.Arrow, ImageFit.Stretch).Sized(0).Tinted(Color.White with { A = 0.5f }),
            Ui.Group("safeArea",
                    Overlays.Panel(),
                    Ui.Image("crossHair", BattlePictures.Crosshair).Sized(110).Set<Image>(image => image.Enabled = false)
                        .With(new crosshairFollow()),
                    ScorePanel.Build())
                .With(new BattleUILoader()).Keep<Box>(out var safeArea))
        .With(new CanvasSafeArea { SafeAreaRect = safeArea });

    public IEnumerable<ContentStep> Steps(ContentProject project) =>
    [
        new("Battle screen", output =>
        {
            Node[] templates =
            [
                ControlPanel.Build(), BriefingPanel.Build(), ScorePanel.FeedLine(), ScorePanel.Notice(),
                StripCard.Build(), StripCard.TransportBadge(), StripCard.StageSign(), StripCard.CountDown(),
                EndPanel.Build(), EndPanel.KillCard(), EndPanel.DeathCard(),
            ];
            foreach (var template in templates)
                output.Add(Pack.Ui, template);
        }),
    ];
}
