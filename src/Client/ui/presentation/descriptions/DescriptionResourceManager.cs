/*
 * Holds one shared instance of each description table in a static field, created by the first read
 * of its property. The lookup methods go through those properties, so calling one also builds the
 * table it needs.
 */
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Ui.Presentation.Defines;

namespace Zorvikar.Client.Ui.Presentation.Descriptions;

/// <summary>Makes each description table on first use and keeps it. Main thread only.</summary>
public static class DescriptionResourceManager
{
    /// <summary>
    /// Null until the matching property is read. The ??= takes no lock, so two threads reading
    /// together could each build a table.
    /// </summary>
    private static AllianceDescriptions? alliance;
    private static ChallengeDescriptions? challenges;
    private static RewardTypeDescriptions? rewardTypes;
    private static CombatDescriptions? combat;
    private static MarchDescriptions? marches;

    public static AllianceDescriptions Alliance => alliance ??= new AllianceDescriptions();

    public static ChallengeDescriptions Challenges => challenges ??= new ChallengeDescriptions();

    public static RewardTypeDescriptions RewardTypes => rewardTypes ??= new RewardTypeDescriptions();

    public static CombatDescriptions Combat => combat ??= new CombatDescriptions();

    public static MarchDescriptions Marches => marches ??= new MarchDescriptions();

    /// <summary>
    /// The enum type of the argument picks the Alliance.Get overload, here and for the status.
    /// </summary>
    public static string? GetAllianceSetting(AllianceSetting setting) => Alliance.Get(setting);

    public static string? GetAllianceStatus(AllianceStatus status) => Alliance.Get(status);

    public static string? GetRewardType(RewardType type) => RewardTypes.GetDescription(type);
}
