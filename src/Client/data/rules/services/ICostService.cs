namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about currencies and costs.</summary>
public interface ICostService
{
    /// <summary>The subtype of the premium currency.</summary>
    string GetPremiumCurrencySubtype();
}
