using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Subtypes of the special structures, copied from the session's structure service once its services exist.</summary>
public static class SharedStructureDefines
{
    public const string HeadquartersSubtype = "headquarters";
    public const string HarvestOutpostSubtype = "outpost_harvest";
    public const string StrategicOutpostSubtype = "outpost_strategic";

    /// <summary>Seconds one alliance help takes off a structure upgrade, by the structure's level.</summary>
    private static readonly long[] HelpBands =
    [
        60, 60, 60, 60, 60, 60, 180, 300, 600, 600, 600, 1200, 1200, 1200, 2400, 3600, 3600, 3600, 5400, 5400,
        7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 7200, 14400, 14400, 14400,
    ];

    private static readonly ContextLocal<string?> hospitalSubtype = new();
    public static string? HospitalSubtype { get => hospitalSubtype.Value; private set => hospitalSubtype.Value = value; }

    private static readonly ContextLocal<string?> defenceProducerSubtype = new();
    public static string? DefenceProducerSubtype { get => defenceProducerSubtype.Value; private set => defenceProducerSubtype.Value = value; }

    private static readonly ContextLocal<string?> shelterSubtype = new();
    public static string? ShelterSubtype { get => shelterSubtype.Value; private set => shelterSubtype.Value = value; }

    private static readonly ContextLocal<string?> rallyStructureSubtype = new();
    public static string? RallyStructureSubtype { get => rallyStructureSubtype.Value; private set => rallyStructureSubtype.Value = value; }

    public static void Init(IGameSession session)
    {
        IStructureService? service = session.GetServices()?.GetService<IStructureService>();
        if (service == null)
        {
            return;
        }

        HospitalSubtype = service.GetHospitalSubtype();
        DefenceProducerSubtype = service.GetDefenceProducerSubtype();
        ShelterSubtype = service.GetShelterSubtype();
        RallyStructureSubtype = service.GetRallyStructureSubtype();
    }

    /// <summary>
    /// The help time of a level; a level past the table (the game data may grow beyond it) keeps the last band,
    /// and a negative one the first.
    /// </summary>
    public static long GetHelpTime(int level) => HelpBands[Math.Clamp(level, 0, HelpBands.Length - 1)];
}
