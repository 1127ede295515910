namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about message boxes, error and critical boxes.</summary>
public interface INotificationBoxService
{
}
