namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>The overview content shown beside the details: the player's carrier page or the standard one.</summary>
public enum CarrierDetailsContentKind
{
    None = 0,
    Player = 1,
    Standard = 2,
}
