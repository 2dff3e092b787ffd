namespace ScrapSaucer.Game.Autoplay;

/// <summary>
/// The bot's one rule for switching modes, from the errand it is on and what it sees. A full stack goes to the
/// trash; an unload runs until the stack and slots are clear; a shop visit runs until the screen was seen; with a due
/// shop and an empty stack it goes shopping; otherwise it collects, and collecting that finds nothing while carrying
/// turns into an unload.
/// </summary>
internal static class BotModeRule
{
    /// <summary>This frame's mode; <paramref name="errand"/> is never <see cref="BotMode.Screens"/>.</summary>
    public static BotMode Next(BotMode errand, in BotSituation s)
    {
        if (s.ScreenUp)
        {
            return BotMode.Screens;
        }

        // The tutorial's first step wants a full hold to meet one more part, so the trash waits for that.
        if (s.HoldFull && s.TutorialAsksForParts && errand != BotMode.Unload && !s.NothingToCollect)
        {
            return BotMode.Collect;
        }

        if (s.HoldFull && s.Carrying)
        {
            return BotMode.Unload;
        }

        // Slots still taken by parts flying in or out keep an unload going.
        if (errand == BotMode.Unload && (s.Carrying || s.HoldFull))
        {
            return BotMode.Unload;
        }

        if (errand == BotMode.Shop && !s.ShopVisitOver)
        {
            return BotMode.Shop;
        }

        if (!s.Carrying && s.ShopWanted)
        {
            return BotMode.Shop;
        }

        return s.Carrying && s.NothingToCollect ? BotMode.Unload : BotMode.Collect;
    }
}
