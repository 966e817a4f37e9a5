namespace Salient.Game;

// What gives way to the order panel while it is open, so that no panel covers another.
public sealed partial class UIManager
{
    /// <summary>Canvas units between the order rows and a kill feed that has stepped aside for them.</summary>
    private const float FeedGap = 4;

    private Vector2 killFeedRestsAt, lossFeedRestsAt;

    private Box killFeed => dispUIPanel.killMsgContent.Box;

    private Box lossFeed => dispUIPanel.enemyKillMsgContent.Box;

    /// <summary>The start button's advice steps aside, and the feeds come back to their corners when the panel closes.</summary>
    private void giveWayToOrders(Node advice)
    {
        (killFeedRestsAt, lossFeedRestsAt) = (killFeed.Offset, lossFeed.Offset);
        commandPanel.onShowActions.Listen(() => advice.Active = false);
        commandPanel.onHideActions.Listen(() => (advice.Active, killFeed.Offset, lossFeed.Offset) =
            (true, killFeedRestsAt, lossFeedRestsAt));
    }

    /// <summary>
    /// The order rows stand at the top or the bottom of the screen, where one of the feeds at the left edge grows towards
    /// them: that feed moves along the edge to the far side of the rows.
    /// </summary>
    public void makeRoomFor(Box[] rows, bool areUp)
    {
        (killFeed.Offset, lossFeed.Offset) = (killFeedRestsAt, lossFeedRestsAt);
        var shown = rows.Where(row => row.Node.IsActiveInWorld).Select(row => row.ScreenRect).ToList();
        if (shown.Count == 0)
            return;

        var gap = FeedGap * killFeed.Node.Scale.Y;
        if (areUp)
        {
            var overlap = killFeed.ScreenRect.Max.Y - shown.Min(row => row.Min.Y) + gap;
            if (overlap > 0)
                killFeed.ScreenPosition -= new Vector2(0, overlap);
        }
        else
        {
            var overlap = shown.Max(row => row.Max.Y) - lossFeed.ScreenRect.Min.Y + gap;
            if (overlap > 0)
                lossFeed.ScreenPosition += new Vector2(0, overlap);
        }
    }
}
