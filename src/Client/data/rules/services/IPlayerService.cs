namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about display names, titles, races, notification read rules, sales.</summary>
public interface IPlayerService
{
}
