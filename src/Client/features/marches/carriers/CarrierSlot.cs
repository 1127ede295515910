using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Marches;

/// <summary>One carrier place of a march being set up: its fixed index and the player's carrier in it, none when free.</summary>
public sealed class CarrierSlot(int id)
{
    public int id { get; } = id;

    public Carrier? Carrier { get; set; }
}
