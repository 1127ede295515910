namespace Zorvikar.Client.Features.Structures;

/// <summary>The page the structure window shows.</summary>
public enum StructurePanelDisplayState
{
    Upgrade = 0,
    Info = 1,
}
