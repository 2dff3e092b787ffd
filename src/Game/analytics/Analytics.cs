using ScrapSaucer.Engine.Core;

namespace ScrapSaucer.Game.AnalyticsEvents;

public sealed class Analytics : Behaviour
{
    public void OnInitialized()
    {
    }

    public void SendLevelLoaded()
    {
    }

    public void OnLevelLoaded(string levelName)
    {
    }

    public void SendGamePlayStarted()
    {
    }

    public void SendLevelFailed()
    {
    }

    public void SendLevelCompleted()
    {
    }

    public void SendTutorialStepStarted(int index)
    {
    }

    public void SendTutorialStepComplete()
    {
    }

    public void SendOnUpgrade(string upgradeName, int level)
    {
    }

    public void SendItemObtained(string itemName)
    {
    }

    public void SendSpendCurrency(float spendValue, float currentValue)
    {
    }

    public void SendGetCurrency(float flowAmount, float currentValue)
    {
    }

    protected override void OnEnable()
    {
    }

    protected override void OnDisable()
    {
    }
}
