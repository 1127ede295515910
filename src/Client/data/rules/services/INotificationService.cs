namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about shareable notifications, battle breakdown texts.</summary>
public interface INotificationService
{
}
