using Zorvikar.Client.Data.Model.Carriers;

namespace Zorvikar.Client.Features.Campaign.Squads;

/// <summary>What a list element shows of one carrier.</summary>
public interface ICarrierElementModel
{
    long Id { get; }

    string? Subtype { get; }

    int Level { get; }

    int Rank { get; }
}

/// <summary>A list element's model of one of the player's carriers.</summary>
public sealed class CarrierElementModel(Carrier carrier) : ICarrierElementModel
{
    public Carrier carrier { get; } = carrier ?? throw new ArgumentNullException(nameof(carrier));

    public long Id => carrier.Id;

    public string? Subtype => carrier.Subtype;

    public int Level => carrier.Level;

    public int Rank => carrier.Rank;
}
