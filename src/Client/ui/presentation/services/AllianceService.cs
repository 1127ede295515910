using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for alliance names, tags, icons and factions, help requests and rewards, realm-leader title.</summary>
public class AllianceService : IAllianceService
{
}
