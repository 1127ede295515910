namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether typed-in map coordinates lie in the realm; otherwise what is wrong with them.</summary>
public enum RealmLocationTextValidation
{
    Success = 0,
    MissingData = 1,
    OutOfRealmBounds = 2,
    InvalidInput = 3,
}
