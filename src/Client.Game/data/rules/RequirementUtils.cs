/*
 * Decides whether a player and city meet requirements, whether they come as Requirement or as
 * RequirementMold. The overloads without a player fill in the current player and home city, the
 * list overloads stop at the first failure, and they end in the one check that switches on the
 * kind string. Items and player targets have helpers of their own, and FindMission resolves
 * battle-mission keys for the checks, for IsExpeditionRequirement and for the names. The class
 * keeps no state, so each answer reflects the model at the time of the call.
 */
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents.Cities;
using Zorvikar.Client.Data.Model;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Costs;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Time;

namespace Zorvikar.Client.Data.Rules;

/// <summary>Whether a player and a city meet requirements of every kind, and what a requirement asks for.</summary>
public static partial class RequirementUtils
{
    /// <summary>
    /// These strings are compared with the subtype of a requirement, so changing one makes
    /// requirements that carry the old text fall through to the error branches.
    /// </summary>
    public const string ItemKind = "item";
    public const string CounterKind = "counter";
    public const string ResearchKind = "research";
    public const string ObjectiveKind = "objective";
    public const string StructureKind = "structure";
    public const string HeroSkillKind = "hero_skill";
    public const string PlayerKind = "player";
    public const string GlobalKind = "global";
    public const string CarrierRaceKind = "carrier_race";
    public const string AllianceKind = "alliance";
    /// <summary>
    /// These two are targets of the "global" kind, not kinds themselves.
    /// </summary>
    public const string ServerTimeAtLeast = "server_time_gte";
    public const string ServerTimeAtMost = "server_time_lte";

    /// <summary>A battle mission's record: chapter subtype, mission index and the measured value.</summary>
    public static readonly Regex BattleMissionKey = BattleMissionPattern();

    /// <summary>Every requirement met by the current player and home city, checked up to the first that is not; none is met.</summary>
    public static bool CheckRequirementsMet(RequirementMold?[]? requirements)
    {
        // Without a current player the city is null as well; a null or empty list is still met
        // then, while any actual requirement fails.
        var player = SharedPlayerUtils.GetCurrentPlayer();
        return CheckRequirementsMet(player, player?.GetHomeCity(), requirements);
    }

    public static bool CheckRequirementsMet(List<Requirement>? requirements)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        return CheckRequirementsMet(player, player?.GetHomeCity(), requirements);
    }

    public static bool CheckRequirementMet(RequirementMold requirement)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        return CheckRequirementMet(player, player?.GetHomeCity(), requirement);
    }

    public static bool CheckRequirementMet(Requirement requirement)
    {
        var player = SharedPlayerUtils.GetCurrentPlayer();
        return CheckRequirementMet(player, player?.GetHomeCity(), requirement);
    }

    public static bool CheckRequirementsMet(IPlayer? player, City? city, IEnumerable<Requirement>? requirements)
    {
        foreach (var requirement in requirements ?? [])
        {
            if (!CheckRequirementMet(player, city, requirement))
            {
                return false;
            }
        }

        return true;
    }

    public static bool CheckRequirementsMet(IPlayer? player, City? city, RequirementMold?[]? requirements)
    {
        foreach (var requirement in requirements ?? [])
        {
            // Null entries in the array are skipped and so count as met.
            if (requirement != null && !CheckRequirementMet(player, city, requirement))
            {
                return false;
            }
        }

        return true;
    }

    public static bool CheckRequirementMet(IPlayer? player, City? city, Requirement requirement) =>
        CheckRequirementMet(player, city, requirement.Subtype, requirement.TargetSubtype, requirement.Quantity, requirement.Level);

    public static bool CheckRequirementMet(IPlayer? player, City? city, RequirementMold requirement) =>
        CheckRequirementMet(player, city, requirement.subtype, requirement.target_subtype, requirement.quantity, requirement.level);

    /// <summary>Whether one requirement holds for the player and city; an unknown kind or a malformed target is not met, with its message.</summary>
    public static bool CheckRequirementMet(IPlayer? player, City? city, string? kind, string? targetSubtype, int quantity, int level)
    {
        // This comes before the switch, so without a player even the server time requirements
        // fail.
        if (player == null)
        {
            return false;
        }

        // Null when the IPlayer is not a Player. Kinds that need the full model, such as counter,
        // research and hero skill, are then not met, while items in the inventory and objectives
        // can still be checked.
        var full = player as Player;
        switch (kind)
        {
            case ItemKind:
                // The quantity plays no part for items: one copy at the level is enough.
                return ItemMet(player, targetSubtype, level);
            case CounterKind:
                return full != null && full.GetCounterQuantity(targetSubtype) >= quantity;
            case ResearchKind:
                return full?.GetResearch().Find(research => string.Equals(research.Subtype, targetSubtype, StringComparison.Ordinal)) is { } topic
                    && topic.GetLevel() >= level;
            case ObjectiveKind:
                return player.GetObjective(targetSubtype) is { } objective && objective.Level >= level;
            case StructureKind:
                // A quantity of 0 or less is raised to 1, so a requirement that leaves it out
                // still asks for one structure at the level.
                return city != null && city.HasStructureCount(targetSubtype, level, Math.Max(quantity, 1));
            case HeroSkillKind:
                return full?.GetHero()?.GetSkills().Find(skill => string.Equals(skill.Subtype, targetSubtype, StringComparison.Ordinal)) is { } heroSkill
                    && heroSkill.Level >= level;
            case PlayerKind:
                return PlayerMet(full, targetSubtype, quantity);
            case CarrierRaceKind:
                return SharedCarrierUtils.GetAllCarriersByRace(full, targetSubtype).Count > 0;
            case AllianceKind:
                return full?.HasAlliance() == true;
            // For server time the level field carries the moment in seconds, and both bounds are
            // inclusive: with level 500, "server_time_gte" holds from second 500 on and
            // "server_time_lte" up to and including it.
            case GlobalKind when string.Equals(targetSubtype, ServerTimeAtLeast, StringComparison.Ordinal):
                return TimerManager.GetServerTimeSeconds() >= level;
            case GlobalKind when string.Equals(targetSubtype, ServerTimeAtMost, StringComparison.Ordinal):
                return TimerManager.GetServerTimeSeconds() <= level;
            // Must stay below the two guarded cases, since it takes whatever global target they
            // did not match.
            case GlobalKind:
                LogUtils.LogError("Unhandled requirement");
                return false;
        }

        // Reached only by a kind without a case above; a known kind that is not met returns false
        // without this message.
        LogUtils.LogError("You do not meet the prerequisite of " + quantity + " x " + kind + " " + targetSubtype + " (Level " + level + ")");
        return false;
    }

    /// <summary>Whether the requirement's text shows a level: not for "player" and "counter".</summary>
    public static bool DisplayLevelText(string? requirementSubtype)
    {
        switch (requirementSubtype)
        {
            case PlayerKind:
            case CounterKind:
                return false;
            case ItemKind:
            case ResearchKind:
            case ObjectiveKind:
            case StructureKind:
            case HeroSkillKind:
                return true;
            default:
                LogUtils.LogError("Missing case for requirement: " + requirementSubtype);
                // An unknown kind still shows its level, after the error is logged.
                return true;
        }
    }

    /// <summary>Whether the text names a battle mission the current player has.</summary>
    public static bool IsExpeditionRequirement(string? target) => FindMission(SharedPlayerUtils.GetCurrentPlayer() as Player, target, out _, out _, out _);

    // The inventory's best copy at the level, else the hero's equipped copy.
    private static bool ItemMet(IPlayer player, string? targetSubtype, int level)
    {
        // Only the highest level matters: if the best copy is below the required level, no other
        // copy in the inventory can reach it.
        if (player.Inventory.GetHighestLevel(targetSubtype) is { } best && best.Level >= level)
        {
            return true;
        }

        var hero = (player as Player)?.GetHero();
        // Equipped items are matched without regard to case, unlike the ordinal comparisons used
        // for research and hero skills.
        return hero != null && hero.GetEquipped().Exists(item => string.Equals(item.Subtype, targetSubtype, StringComparison.OrdinalIgnoreCase) && item.Level >= level);
    }

    // A battle-mission key measures a mission of a chapter; any other target is a counter.
    private static bool PlayerMet(Player? player, string? target, int quantity)
    {
        if (player == null || target == null)
        {
            return false;
        }

        var match = BattleMissionKey.Match(target);
        if (!match.Success)
        {
            // A counter the player does not have fails even when the quantity is 0, because the
            // pattern needs a non-null counter.
            return player.GetCounter(target) is { } counter && counter.Quantity >= quantity;
        }

        if (!FindMission(player, target, out _, out var mission, out var measure))
        {
            return false;
        }

        // The mission is non-null here, as FindMission returned true. The pattern admits just
        // these three measures, so a new one has to be added both to the pattern and to this
        // switch.
        switch (measure)
        {
            case "stars":
                return mission!.Stars >= quantity;
            case "total_completed":
                return mission!.TotalCompleted >= quantity;
            case "fewest_turns":
                return mission!.FewestTurns >= quantity;
            default:
                LogUtils.LogError("Invalid requirement target_subtype: " + target);
                return false;
        }
    }

    /// <summary>
    /// Splits a battle-mission key and finds its chapter and mission in the player's data. On true
    /// all three outputs are set. On false they must not be relied on: the chapter may already be
    /// set when the index turns out to be bad.
    /// </summary>
    private static bool FindMission(Player? player, string? target, out BattleChapter? chapter, out BattleChapterMission? mission, out string? measure)
    {
        chapter = null;
        mission = null;
        measure = null;
        var match = target == null ? null : BattleMissionKey.Match(target);
        // Four groups are the whole match plus the chapter, the index and the measure.
        if (player == null || match is not { Success: true } || match.Groups.Count < 4)
        {
            return false;
        }

        chapter = player.GetBattleChapter(match.Groups[1].Value);
        // The pattern allows any number of digits, so an index too large for an int, such as
        // 99999999999, fails to parse and counts as not found.
        if (chapter == null || !int.TryParse(match.Groups[2].Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
        {
            return false;
        }

        var missions = chapter.GetMissions();
        // The index counts from 0, so a chapter with 5 missions accepts 0 to 4. It cannot be
        // negative, since the pattern takes digits only.
        if (index >= missions.Count || missions[index] == null)
        {
            return false;
        }

        mission = missions[index];
        measure = match.Groups[3].Value;
        return true;
    }

    /// <summary>
    /// "battle_chapter_forest_3_stars" gives "forest", "3" and "stars". The chapter part is greedy
    /// and may itself hold digits and underscores, so "battle_chapter_a_1_2_stars" gives chapter
    /// "a_1" and index "2". FindMission reads the groups by position, so their order must stay.
    /// </summary>
    [GeneratedRegex("^battle_chapter_([a-z0-9_]+)_([0-9]+)_(stars|total_completed|fewest_turns)$", RegexOptions.CultureInvariant)]
    private static partial Regex BattleMissionPattern();
}
