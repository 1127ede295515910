namespace Zorvikar.Engine.Assets;

/// <summary>Where a load stands: under way, done with a result, or failed with a reason.</summary>
public enum AssetStatus
{
    None,
    Succeeded,
    Failed,
}
