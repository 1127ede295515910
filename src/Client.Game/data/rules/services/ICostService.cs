namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about currencies and costs.</summary>
public interface ICostService
{
    /// <summary>The subtype of the premium currency.</summary>
    string GetPremiumCurrencySubtype();

    /// <summary>The subtype of the currency alliances pay with; none in a game without one.</summary>
    string? GetAllianceCurrencySubtype() => null;

    /// <summary>The subtype of the currency the casino takes; none in a game without one.</summary>
    string? GetCasinoCurrencySubtype() => null;

    /// <summary>Time prices use a band only above the amount that cheaper bands cover.</summary>
    bool OptimalInstantTime() => false;

    /// <summary>Premium finish prices use the duration the player's stats reduce.</summary>
    bool OptimalInstantReductions() => false;

    /// <summary>Currency prices use a band only above the amount that cheaper bands cover.</summary>
    bool OptimalInstantCurrency() => false;

    /// <summary>The VIP instant-finish seconds come off before a finish is priced.</summary>
    bool OptimalInstantVip() => false;

    /// <summary>A tenth-size band is added to the bands of each currency.</summary>
    bool OptimalInstantCurrencyBanding() => false;

    /// <summary>Instant unit production prices count the production speed stat.</summary>
    bool OptimalInstantProduce() => false;
}
