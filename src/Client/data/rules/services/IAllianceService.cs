namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about alliance names, tags, icons and factions, help requests and rewards, realm-leader title.</summary>
public interface IAllianceService
{
}
