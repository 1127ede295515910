using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the requested sign-in permissions.</summary>
public class FacebookService : IFacebookService
{
}
