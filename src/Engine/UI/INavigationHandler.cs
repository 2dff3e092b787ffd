namespace ScrapSaucer.Engine.UI;

/// <summary>Takes the menu steps the host queued, in the step's input phase after the pointer's events.</summary>
public interface INavigationHandler
{
    void OnNavigate(UINavigation step);
}
