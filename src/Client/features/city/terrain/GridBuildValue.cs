namespace Zorvikar.Client.Features.City.Terrain;

/// <summary>What one cell of the city grid holds; the values are what the ground shader reads.</summary>
public enum GridBuildValue
{
    Locked = 0,
    Built = 1,
    Unlocked = 2,
    UnlockedEdge = 3,
    LockedEdge = 4,
    SegmentEdge = 5,
    BuildPreview = 6,
    BuildPreviewWarning = 7,
    BuildOverlap = 8,
    BuildOverlapWarning = 9,
}
