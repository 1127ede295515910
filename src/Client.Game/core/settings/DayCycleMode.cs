namespace Zorvikar.Client.Core.Settings;

/// <summary>Where the day cycle's hour comes from, as the day cycle setting stores it.</summary>
public enum DayCycleMode
{
    Off = 0,
    RealTime = 1,
    ScaledTime = 2,
    FixedTime = 3,
}
