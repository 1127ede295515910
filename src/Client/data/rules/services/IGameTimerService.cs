namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about timer types of troops and upgrades, upgrade completion.</summary>
public interface IGameTimerService
{
}
