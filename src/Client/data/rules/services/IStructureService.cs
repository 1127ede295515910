namespace Zorvikar.Client.Data.Rules.Services;

/// <summary>The game's answers about its special structures.</summary>
public interface IStructureService
{
    string? GetHospitalSubtype();

    string? GetDefenceProducerSubtype();

    string? GetShelterSubtype();

    string? GetRallyStructureSubtype();
}
