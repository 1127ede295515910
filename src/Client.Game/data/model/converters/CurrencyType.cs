namespace Zorvikar.Client.Data.Model.Converters;

/// <summary>The server's currencies; value n is the subtype "currency" followed by n + 1.</summary>
public enum CurrencyType
{
    VuveRazevidi = 0,
    Tokens = 1,
    Food = 2,
    Metal = 3,
    Wood = 4,
    Energy = 5,
    Tech = 6,
    AllianceCredits = 7,
    DailyTokens = 8,
    Fuel = 9,
    Stamina = 10,
    KeepSkin = 11,
    Titanium = 12,
    PellanXP = 13,
    ZuvoravXP = 14,
}
