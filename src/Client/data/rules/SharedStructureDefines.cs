/*
 * Holds four special structure subtypes in static properties, which Init fills from the session's
 * structure service. They belong to the process rather than to a session, so they outlive it, and
 * they are null until an Init has found the service.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Subtypes of the special structures, copied from the session's structure service once its services exist.</summary>
public static class SharedStructureDefines
{
    public static string? HospitalSubtype { get; private set; }

    public static string? DefenceProducerSubtype { get; private set; }

    public static string? ShelterSubtype { get; private set; }

    public static string? RallyStructureSubtype { get; private set; }

    public static void Init(IGameSession session)
    {
        IStructureService? service = session.GetServices()?.GetService<IStructureService>();
        if (service == null)
        {
            // Without services or a structure service, the values of an earlier Init stay in
            // place.
            return;
        }

        HospitalSubtype = service.GetHospitalSubtype();
        DefenceProducerSubtype = service.GetDefenceProducerSubtype();
        ShelterSubtype = service.GetShelterSubtype();
        RallyStructureSubtype = service.GetRallyStructureSubtype();
    }
}
