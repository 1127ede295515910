namespace Zorvikar.Client.Data.Model.Cities;

/// <summary>A build slot of a city: its position and the subtype of the slot.</summary>
public interface ISlotIdentifier
{
    int GetSlotPosition();

    string? GetSlotSubtype();
}
