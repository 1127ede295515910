namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the requested sign-in permissions.</summary>
public interface IFacebookService
{
    /// <summary>The permissions the social sign-in asks the player for, whatever the sign-in kit.</summary>
    IEnumerable<string> GetRequestedPermissions();
}
