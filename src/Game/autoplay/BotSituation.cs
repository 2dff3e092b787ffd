namespace ScrapSaucer.Game.Autoplay;

/// <summary>What the bot sees in one frame that decides its mode.</summary>
/// <param name="ScreenUp">A screen over the city took the frame.</param>
/// <param name="HoldFull">The magnet has no free slot.</param>
/// <param name="Carrying">Parts sit in the stack.</param>
/// <param name="TutorialAsksForParts">The tutorial's first step, which a full hold meeting one more part ends.</param>
/// <param name="ShopWanted">A shop is due, something on it is affordable and the level has a plate to shop at.</param>
/// <param name="ShopVisitOver">The upgrade screen was just seen, or the plate opened nothing: the shop waits a while.</param>
/// <param name="NothingToCollect">The target search this frame found nothing.</param>
internal readonly record struct BotSituation(
    bool ScreenUp = false,
    bool HoldFull = false,
    bool Carrying = false,
    bool TutorialAsksForParts = false,
    bool ShopWanted = false,
    bool ShopVisitOver = false,
    bool NothingToCollect = false);
