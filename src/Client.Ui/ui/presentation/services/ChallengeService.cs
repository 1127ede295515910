using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for whether a game event is undefined.</summary>
public class ChallengeService : IChallengeService
{
}
