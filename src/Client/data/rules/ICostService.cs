namespace Zorvikar.Client.Data.Rules;

/// <summary>The session's answers about costs that the game data does not carry.</summary>
public interface ICostService
{
    string? GetPremiumCurrencySubtype();
}
