using Zorvikar.Client.Data.Rules.Services;

namespace Zorvikar.Client.Ui.Presentation.Services;

/// <summary>The session's service for the harvest outpost location subtype.</summary>
public class MarchService : IMarchService
{
    public const string HarvestOutpostLocationSubtype = "iron_vein";

    public string GetHarvestOutpostLocationSubtype() => HarvestOutpostLocationSubtype;
}
