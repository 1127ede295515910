using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>The garrison window's tabs; for now only which of them was asked for.</summary>
public class GarrisonTabContainer : Component
{
    /// <summary>Whether the stationed-troops tab was last asked for.</summary>
    public bool IsStationed { get; private set; }

    /// <summary>Opens the tab of the troops stationed in the garrison.</summary>
    public void SetStationed() => IsStationed = true;
}
