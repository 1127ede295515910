namespace Zorvikar.Client.Features.Marches;

/// <summary>What one carrier slot shows: the carrier's subtype and level, or nothing.</summary>
public interface ICarrierDisplayModel : IEquatable<ICarrierDisplayModel>
{
    string Subtype { get; }

    int CarrierLevel { get; }

    bool HasInstance { get; }
}
