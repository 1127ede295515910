namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about whether a game event is undefined.</summary>
public interface IChallengeService
{
}
