using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the requested sign-in permissions.</summary>
public class FacebookService : IFacebookService
{
    public static readonly IReadOnlyList<string> RequestedPermissions = ["gaming_profile", "user_friends"];

    public IEnumerable<string> GetRequestedPermissions() => RequestedPermissions;

    // The game offers no cloud save, share link or desktop-store sign-in.
    public string? GetCloudKey() => null;

    public string? GetFacebookShareLink() => null;

    public string? GetWSAFacebookAppId() => null;

    public string? GetWSAWindowsPackageId() => null;
}
