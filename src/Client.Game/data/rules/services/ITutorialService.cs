namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about tutorials.</summary>
public interface ITutorialService
{
    bool IsTutorialActive();
}
