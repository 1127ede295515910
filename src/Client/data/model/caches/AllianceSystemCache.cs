namespace Zorvikar.Client.Data.Model.Caches;

/// <summary>Other alliances by uid.</summary>
public class AllianceSystemCache : SystemCache
{
    public const int RefreshSeconds = 300;
}
