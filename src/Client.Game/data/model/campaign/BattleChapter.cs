using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Utils;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Data.Model.Campaign;

/// <summary>
/// A chapter of the expedition campaign: its missions in play order, its star rewards, the carrier races that
/// may fight in it and, for a normal chapter, the subtype of its hard-mode twin.
/// </summary>
public class BattleChapter : GameData, INameable
{
    private readonly List<Race> racesAllowed = [];
    private readonly List<BattleChapterMission> missions = [];
    private readonly List<BattleChapterReward> rewards = [];

    public BattleChapter(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public BattleChapter(BattleChapterMold mold)
        : base(mold)
    {
        Name = mold.name;
        HardSubtype = mold.hard_subtype;
        ModelConversions.AddConverted(mold.races_allowed, racesAllowed, m => (Race?)m);
        ModelConversions.AddConverted(mold.missions, missions, m => (BattleChapterMission?)m);
        ModelConversions.AddConverted(mold.rewards, rewards, m => (BattleChapterReward?)m);
    }

    public string? Name { get; set; }

    /// <summary>Subtype of this chapter's hard-mode twin; none for a hard chapter.</summary>
    public string? HardSubtype { get; set; }

    public static explicit operator BattleChapter?(BattleChapterMold? mold) => mold == null ? null : new BattleChapter(mold);

    public string? GetName() => Name;

    public List<BattleChapterMission> GetMissions() => missions;

    public List<BattleChapterReward> GetRewards() => rewards;

    /// <summary>The races whose carriers may fight here; empty when every race may.</summary>
    public List<Race> GetRacesAllowed() => racesAllowed;

    /// <summary>The chapter's position among the current player's chapters, found by subtype without building any; -1 when absent.</summary>
    public int GetChapterIndex()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player || player.GetBattleChapters() is not { } chapters)
        {
            return -1;
        }

        for (var i = 0; i < chapters.Count; i++)
        {
            if (chapters[i]?.GetSubtype() == Subtype)
            {
                return i;
            }
        }

        return -1;
    }

    public bool ValidateOwnedCarriers() => GetAllCarriersForChapter().Count > 0;

    /// <summary>The player owns a carrier allowed here and can play at least one mission.</summary>
    public bool ValidateRequirements() => ValidateOwnedCarriers() && missions.Exists(mission => mission.ValidateRequirements());

    /// <summary>
    /// The current player's carriers that may fight here: the roster itself when every race may, else the
    /// carriers of each allowed race in the chapter's order of races.
    /// </summary>
    public List<Carrier> GetAllCarriersForChapter()
    {
        if (SharedPlayerUtils.GetCurrentPlayer() is not Player player)
        {
            LogUtils.LogError("Player was null when trying to retrieve carriers");
            return [];
        }

        if (racesAllowed.Count == 0)
        {
            return player.GetMarchCarriers();
        }

        var carriers = new List<Carrier>();
        foreach (var race in racesAllowed)
        {
            carriers.AddRange(SharedCarrierUtils.GetAllCarriersByRace(player, race.Subtype));
        }

        return carriers;
    }

    /// <summary>The first mission the player cannot play yet; 0 when no carrier of the player may fight here, -1 when all are open or there are none.</summary>
    public int GetFirstLockedMission()
    {
        if (missions.Count == 0)
        {
            return -1;
        }

        if (!ValidateOwnedCarriers())
        {
            return 0;
        }

        return missions.FindIndex(mission => !mission.ValidateRequirements());
    }

    /// <summary>Whether the hard-mode twin is there, matches this chapter mission for mission, and can be played.</summary>
    public bool HardModeUnlocked()
    {
        var index = SharedCarrierBattleUtils.GetChapterHardMode(this);
        var chapters = (SharedPlayerUtils.GetCurrentPlayer() as Player)?.GetBattleChapters();
        if (index < 0 || chapters == null || index >= chapters.Count)
        {
            LogUtils.LogWarning("Hard mode chapter index for battle chapter is invalid! Chapter Subtype: [" + Subtype + "], Assigned hard mode subtype: [" + HardSubtype + "]");
            return false;
        }

        if (chapters[index] is not { } entry)
        {
            if (Subtype?.EndsWith("hard", StringComparison.Ordinal) != true)
            {
                LogUtils.LogWarning("Hard mode doesn't exist for chapter! Chapter Subtype: [" + Subtype + "], Assigned hard mode subtype: [" + HardSubtype + "]");
            }

            return false;
        }

        if (missions.Count == 0)
        {
            LogUtils.LogError("Cannot get hard mode missions because original chapter has no missions! Chapter subtype: [" + Subtype + "]");
            return false;
        }

        var hard = entry.GetInstance();
        if (hard == null)
        {
            LogUtils.LogError("Missions for hard mode chapter: [" + Subtype + "] don't exist!");
            return false;
        }

        if (hard.missions.Count != missions.Count)
        {
            LogUtils.LogError("Hard mode mission count does not match the number of missions for the original chapter! Original Chapter: [" + Subtype + "] has " + missions.Count
                + " missions\nHard mode chapter: [" + HardSubtype + "] has " + hard.missions.Count + " missions");
            return false;
        }

        return hard.ValidateRequirements();
    }

    public bool MissionBelongsToChapter(BattleChapterMission? mission) =>
        mission != null && missions.Exists(own => string.Equals(own.Subtype, mission.Subtype, StringComparison.Ordinal));

    public int GetMaxStarTotal() => BattleChapterMission.TotalStars * missions.Count;

    public int GetCurrentStarTotal() => missions.Sum(mission => mission.Stars);

    public BattleChapterMission? GetLastCompletedMission() => SharedBattleChapterUtils.GetLastCompletedMission(this);

    public int GetLastCompletedMissionIndex() => GetLastCompletedMission() is { } last ? missions.IndexOf(last) : -1;

    public bool IsHardMode() => Subtype?.EndsWith("_hard", StringComparison.Ordinal) == true;
}
