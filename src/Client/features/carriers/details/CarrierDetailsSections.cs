namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>The sections of the details that a mode shows; the name, power, role, tags and abilities are always there.</summary>
[Flags]
public enum CarrierDetailsSections
{
    None = 0,

    /// <summary>The battle view: the march attributes are hidden whatever else the mode shows.</summary>
    Minigame = 1,
    ButtonRow = 2,
    Stars = 4,
    Upgrade = 8,
    MarchAttributes = 16,
}
