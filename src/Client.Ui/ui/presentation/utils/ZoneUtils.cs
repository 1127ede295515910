/*
 * Finds a zone's mold by the zone's document subtype, then answers questions about its rules from
 * the mold the caller passes in.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Documents.Realms;

namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>What a world-map zone asks of a player.</summary>
public static class ZoneUtils
{
    public static ZoneMold? GetMold(ZoneClient? zoneClient) =>
        zoneClient == null ? null : MoldManager.Get()?.GetMold<ZoneMold>("zone", zoneClient.GetDocumentSubtype());

    /// <summary>
    /// A missing mold also gives 0, so 0 alone does not show that the mold was found.
    /// </summary>
    public static int GetRequiredLevel(ZoneMold? zoneMold) => zoneMold?.level_required ?? 0;

    public static bool IsLevelRestricted(ZoneMold? zoneMold) => zoneMold?.IsLevelRestricted() == true;

    public static bool IsInstagib(ZoneMold? zoneMold) => zoneMold?.instagib == true;
}
