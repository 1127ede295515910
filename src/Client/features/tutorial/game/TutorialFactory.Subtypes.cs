/*
 * Holds the string keys that tutorials are looked up by, next to the half of the class that builds
 * them. A key given to CreateClientTutorial selects the client document of that subtype, and the
 * same key is then compared ordinally with the playlist entries to settle the FTUE flag. A key
 * must therefore equal the document's subtype in spelling and case; one that matches no document
 * yields null with no log entry from that method. Being public constants, the values are copied
 * into assemblies that use them, so those need a rebuild after a change.
 */
namespace Zorvikar.Client.Features.Tutorial.Game;

public static partial class TutorialFactory
{
    public const string StepsField = "steps";
    public const string OpeningTutorial = "zorvik_tutorial_outside_the_halvern_base";
    public const string RemoveFogOfWarTutorial = "zorvik_tutorial_remove_fog_of_war";
    public const string ResearchLabTutorial = "zorvik_tutorial_expedition_battle_research_lab";
    public const string StructureIntroTutorial = "zorvik_tutorial_structure_introduction";
    public const string ChaptersTutorial = "zorvik_tutorial_chapter_introduction";
    public const string PlayerLevelUpTutorial = "zorvik_tutorial_player_level_up";
    /// <summary>
    /// The key's wording differs from the constant's name, so search the documents for the value,
    /// not the name.
    /// </summary>
    public const string PellanQuartersTutorial = "zorvik_tutorial_level_up_pellans";
    public const string WallsTutorial = "zorvik_tutorial_clear_nest_from_walls";
    public const string BarracksTutorial = "zorvik_tutorial_training_troops";
    public const string CommsTowerTutorial = "zorvik_tutorial_capture_comms_tower";
    public const string ZuvoravBiodomeTutorial = "zorvik_tutorial_zuvorav_biodome";
    public const string ZuvoravExpeditionTutorial = "zorvik_tutorial_zuvorav_expedition_campaign";
    public const string AllianceHallTutorial = "zorvik_tutorial_alliance_intro";
    public const string AllianceJoinedTutorial = "zorvik_tutorial_alliance_joined";
    public const string SalvageDropTutorial = "zorvik_tutorial_salvage_drop";
    /// <summary>
    /// The prefix changes to zorvik_contextual_tutorial_ here, but CreateClientTutorial never
    /// parses it: manual triggering comes from the document's manual_trigger, and the FTUE flag
    /// from the playlists.
    /// </summary>
    public const string WarehouseTutorial = "zorvik_contextual_tutorial_warehouse";
    public const string BattlePassTutorial = "zorvik_contextual_tutorial_battle_pass";
    public const string LumberyardTutorial = "zorvik_contextual_tutorial_lumberyard";
    public const string SteelworksTutorial = "zorvik_contextual_tutorial_steelworks";
    public const string FactoryTutorial = "zorvik_contextual_tutorial_factory";
    public const string TrainingCampTutorial = "zorvik_contextual_tutorial_training_camp";
    public const string RecoveryCenterTutorial = "zorvik_contextual_tutorial_recovery_center";
    public const string RecoveryBayTutorial = "zorvik_contextual_tutorial_recovery_bay";
    public const string BunkerTutorial = "zorvik_contextual_tutorial_bunker";
    public const string GarrisonTutorial = "zorvik_contextual_tutorial_garrison";
    /// <summary>
    /// This value and the next lack the zorvik_ prefix of the tutorial keys above.
    /// </summary>
    public const string WallsBattleChapterMissionSubtype = "tutorial_mission_4";
    public const string AllianceTutorialObjective = "objective_alliance_join";

    /// <summary>The day-3 daily-login milestone tutorial: "day3_custom_collect_" and the key of a creature of the game's roster.</summary>
    public const string Day3CollectTutorial = Zorvikar.Client.Data.Rules.DailyLoginMilestones.Day3CollectTutorial;

    /// <summary>As <see cref="Day3CollectTutorial"/>, for day 7.</summary>
    public const string Day7CollectTutorial = Zorvikar.Client.Data.Rules.DailyLoginMilestones.Day7CollectTutorial;
}
