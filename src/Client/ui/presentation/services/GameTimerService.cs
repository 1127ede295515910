using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for timer types of troops and upgrades, upgrade completion.</summary>
public class GameTimerService : IGameTimerService
{
}
