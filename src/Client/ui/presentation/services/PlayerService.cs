using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for display names, titles, races, notification read rules, sales.</summary>
public class PlayerService : IPlayerService
{
}
