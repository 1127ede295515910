namespace Zorvikar.Client.Data.Events;

/// <summary>A landmark of that subtype changed hands or state.</summary>
public class LandmarkStateEventArgs : LandmarkEventArgs
{
    public LandmarkStateEventArgs(LandmarkEventType eventType, string? landmarkSubtype)
        : base(eventType)
    {
        this.landmarkSubtype = landmarkSubtype;
    }

    public readonly string? landmarkSubtype;
}
