using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the subtypes of special structures and their tests.</summary>
public class StructureService : IStructureService
{
    // The special structures are named by the game data; until it says otherwise there are none.
    public string? GetHospitalSubtype() => null;

    public string? GetDefenceProducerSubtype() => null;

    public string? GetShelterSubtype() => null;

    public string? GetRallyStructureSubtype() => null;
}
