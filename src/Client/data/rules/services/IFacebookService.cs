namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the requested sign-in permissions.</summary>
public interface IFacebookService
{
}
