namespace Zorvikar.Client.Assets.Sprites;

/// <summary>Interface elements of the progress rows and crates, keys of the sprite family "ui_elements".</summary>
public enum UIElementType
{
    ProgressDotLocked = 0,
    ProgressDotComplete = 1,
    ProgressDotClaimed = 2,
    BasicCrate = 3,
    BasicCrateOpen = 4,
    SpecialCrate = 5,
    SpecialCrateOpen = 6,
}
