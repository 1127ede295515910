
namespace Zorvikar.Client.Data.Events;

/// <summary>One item of what a drone mission gave.</summary>
public class DroneMissionReward
{
    public DroneMissionReward(int quantity, string? subtype)
    {
        this.quantity = quantity;
        this.subtype = subtype;
    }

    public readonly int quantity;
    public readonly string? subtype;
}
