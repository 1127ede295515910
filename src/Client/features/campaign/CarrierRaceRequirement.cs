using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>A requirement made in code, never read from a document: the player owns a carrier of the race.</summary>
public sealed class CarrierRaceRequirement : RequirementMold
{
    public const string Kind = "carrier_race";

    // For the documents' copying, which makes an empty one and fills it.
    public CarrierRaceRequirement()
    {
        subtype = Kind;
    }

    public CarrierRaceRequirement(string race)
        : this()
    {
        target_subtype = race;
    }

    public override RequirementMold CloneNew() => new CarrierRaceRequirement();

    public bool CheckRequirementMet() => SharedCarrierUtils.GetAllCarriersByRace(Player.GetCurrentPlayer(), target_subtype).Count > 0;
}
