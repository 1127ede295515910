namespace Zorvikar.Client.Data.Events;

/// <summary>Units went into the shelter, came out, or the shelter was read anew.</summary>
public enum ShelterEventType
{
    Sheltered = 0,
    Unsheltered = 1,
    Refresh = 2,
}
