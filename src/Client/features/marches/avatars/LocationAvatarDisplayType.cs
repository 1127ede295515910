namespace Zorvikar.Client.Features.Marches;

/// <summary>Whether a location's avatar shows its level beside the picture.</summary>
public enum LocationAvatarDisplayType
{
    FullDisplay = 0,
    None = 1,
}
