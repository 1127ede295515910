namespace Zorvikar.Client.Features.Settings.Linking;

/// <summary>What a Facebook answer amounts to.</summary>
public enum FacebookApiResult
{
    Success = 0,
    Cancelled = 1,
    Error = 2,
}
