namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>The groups the spoils window lists caches in.</summary>
public enum CacheDisplayCategory
{
    Expired = 0,
    Stackable = 1,
    Unstackable = 2,
}
