namespace Zorvikar.Client.Services;

/// <summary>One source of A/B test groups and remote switches.</summary>
public interface IABTestHandler
{
}
