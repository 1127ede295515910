namespace Zorvikar.Client.Data.Events;

/// <summary>Units went into a shelter, came out of it, or its contents were refreshed.</summary>
public enum ShelterEventType
{
    Sheltered = 0,
    Unsheltered = 1,
    Refresh = 2,
}
