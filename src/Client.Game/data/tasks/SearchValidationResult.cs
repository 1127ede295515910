namespace Zorvikar.Client.Data.Tasks;

/// <summary>The outcome of a search text check.</summary>
public enum SearchValidationResult
{
    Success = 0,
    EmptyText = 1,
    ContainsInvalidText = 2,
    SearchTooShort = 3,
    SearchTooLong = 4,
}
