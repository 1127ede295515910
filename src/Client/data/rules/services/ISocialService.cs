namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about the remote character option.</summary>
public interface ISocialService
{
}
