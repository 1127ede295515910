using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the remote character option.</summary>
public class SocialService : ISocialService
{
}
