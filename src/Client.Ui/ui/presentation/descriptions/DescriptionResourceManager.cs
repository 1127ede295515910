/*
 * Gives the rest of the client one place to reach the description tables. Each property creates
 * its table on first read and keeps it in a ContextLocal slot, and the short Get methods forward
 * to those tables. Structures have no table: GetStructure reads the client documents and the
 * language entry on each call.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Challenges;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Defines;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>Makes each description table on first use and keeps it. Main thread only.</summary>
public static class DescriptionResourceManager
{
    private static readonly ContextLocal<AllianceDescriptions?> alliance = new();
    private static readonly ContextLocal<ChallengeDescriptions?> challenges = new();
    private static readonly ContextLocal<RewardTypeDescriptions?> rewardTypes = new();
    private static readonly ContextLocal<CombatDescriptions?> combat = new();
    private static readonly ContextLocal<MarchDescriptions?> marches = new();
    private static readonly ContextLocal<ChallengePointDescriptions?> challengePoints = new();

    /// <summary>
    /// The null check and the creation are separate steps without a lock, so two threads reading at
    /// once could each build a table; the other properties here work the same way.
    /// </summary>
    public static AllianceDescriptions Alliance => alliance.Value ??= new AllianceDescriptions();

    public static ChallengeDescriptions Challenges => challenges.Value ??= new ChallengeDescriptions();

    public static RewardTypeDescriptions RewardTypes => rewardTypes.Value ??= new RewardTypeDescriptions();

    public static CombatDescriptions Combat => combat.Value ??= new CombatDescriptions();

    public static MarchDescriptions Marches => marches.Value ??= new MarchDescriptions();

    /// <summary>
    /// Read this only once the client documents are loaded. The constructor takes its lines from
    /// them at that moment, and later reads return the same table, even if it came out empty.
    /// </summary>
    public static ChallengePointDescriptions ChallengePoints => challengePoints.Value ??= new ChallengePointDescriptions();

    public static string? GetAllianceSetting(AllianceSetting setting) => Alliance.Get(setting);

    public static string? GetAllianceStatus(AllianceStatus status) => Alliance.Get(status);

    public static string? GetRewardType(RewardType type) => RewardTypes.GetDescription(type);

    public static IReadOnlyList<string> ChallengePointSources(ChallengePoint point) => ChallengePoints.GetPointSources(point);

    /// <summary>
    /// The client text of a structure's description; empty for a subtype without a client document or description,
    /// and empty with an error while the client documents are not loaded.
    /// </summary>
    public static string GetStructure(string? subtype)
    {
        // A missing manager and one without loaded molds are treated alike, so a call made too
        // early shows in the log and is not mistaken for a structure without a text.
        if (MoldManager.GetClient() is not { } client || !client.HasMoldsLoaded())
        {
            LogUtils.LogError("No molds loaded");
            return string.Empty;
        }

        // HasMold guards the fetch, and the null-conditional chain covers a null document,
        // description or tag. A null translation also becomes an empty string, so the caller never
        // gets null.
        return client.HasMold("structure", subtype) && client.GetMold<StructureClient>("structure", subtype)?.description?.tag is { } tag
            ? LanguageContext.GetScriptLanguageEntry(tag, null) ?? string.Empty
            : string.Empty;
    }
}
