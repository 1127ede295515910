namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's message boxes, error and critical boxes.</summary>
public interface INotificationBoxService
{
    /// <summary>Tells the player something in a box with a title, to be closed with OK.</summary>
    void Show(string title, string message);
}
