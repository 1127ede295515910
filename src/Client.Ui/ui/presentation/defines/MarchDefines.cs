/*
 * Holds the language keys for march texts: stats, loadout errors, reasons a carrier can't be
 * picked, panel headers and saved-march slots. The values are keys rather than display text, so
 * each has to go through a language lookup before it is shown. Each string must match its language
 * entry exactly, and renaming a constant is harmless to that match while editing its value is not.
 */
namespace Zorvikar.Client.Ui.Presentation.Defines;

/// <summary>Text keys of the march panels.</summary>
public static class MarchDefines
{
    public const string marchPowerTranslated = "march_power_text";
    public const string marchLoadTranslated = "march_load_text";
    public const string MarchTimeTranslated = "march_time_duration_text";
    public const string marchCapacityTranslated = "march_capacity_text";
    public const string marchOriginTranslated = "march_origin_location_text";
    public const string troopsContainerHeader = "march_troops_container_header";
    public const string boostButtonTextTranslated = "march_boost_button_text";
    public const string editBoostButtonTextTranslated = "march_edit_boost_button_text";
    public const string loadoutErrorTranslated = "march_loadout_error_title";
    public const string loadoutCarrierErrorTranslated = "march_loadout_carrier_error_title";
    /// <summary>
    /// The five reasons from here on each name one state that keeps a carrier from being selected;
    /// UnableToSelectCarrierHeader is the heading key that goes with them.
    /// </summary>
    public const string CarrierIsDefendingText = "unable_to_select_carrier_is_defending_text";
    public const string CarrierIsMarchingText = "unable_to_select_carrier_is_on_march_text";
    public const string CarrierIsOnMissionText = "unable_to_select_carrier_is_on_mission_text";
    public const string CarrierIsDeadText = "unable_to_select_carrier_is_dead_text";
    /// <summary>
    /// This key is worded differently from the four above it, so the reasons can't be assembled
    /// from a shared prefix and suffix.
    /// </summary>
    public const string CarrierInRallyText = "unable_to_selected_carrier_assigned_to_rally_text";
    public const string UnableToSelectCarrierHeader = "unable_to_select_carrier_header";
    public const string MarchHeaderAttack = "march_header_attack_target";
    public const string MarchHeaderAttackCity = "march_header_attack_city";
    public const string MarchHeaderBuild = "march_header_build_target";
    /// <summary>
    /// The constant says collect but its key says rescue, so search the language entries for
    /// "rescue".
    /// </summary>
    public const string MarchHeaderCollect = "march_header_rescue_target";
    public const string MarchHeaderContest = "march_header_contest_target";
    public const string MarchHeaderSecure = "march_header_secure_target";
    /// <summary>
    /// Gather and rally have no "_target" ending, unlike most of the other headers, so a header key
    /// can't be built from the march kind alone.
    /// </summary>
    public const string MarchHeaderGather = "march_header_gather";
    public const string MarchHeaderRally = "march_header_rally";
    public const string MarchHeaderReinforce = "march_header_reinforce_target";
    public const string MarchHeaderTransfer = "march_header_transfer_target";
    public const string rallyPlayerRequirementText = "rally_minimum_members_text";
    public const string MarchPowerDescription = "march_stat_power_description";
    /// <summary>
    /// The attack extra comes in three variants, positive, neutral and negative, while the load and
    /// time extras below have only positive and negative, leaving no key here for a zero difference
    /// in those.
    /// </summary>
    public const string MarchPowerAttackPositive = "march_stat_power_description_extra_attack_positive";
    public const string MarchPowerAttackNeutral = "march_stat_power_description_extra_attack_neutral";
    public const string MarchPowerAttackNegative = "march_stat_power_description_extra_attack_negative";
    public const string MarchLoadDescription = "march_stat_load_description";
    public const string MarchLoadGatherPositive = "march_stat_load_description_extra_positive";
    public const string MarchLoadGatherNegative = "march_stat_load_description_extra_negative";
    public const string MarchTimeDescription = "march_stat_time_description";
    public const string MarchTimeRallyPositive = "march_stat_time_description_extra_positive";
    public const string MarchTimeRallyNegative = "march_stat_time_description_extra_negative";
    public const string MarchRallyTargetCapacity = "march_rally_target_capacity_description";
    public const string MarchTradeYouSendDescription = "march_stat_trade_you_send_description";
    public const string MarchTradeAllyReceivesDescription = "march_stat_trade_ally_receives_description";
    public const string MarchTradeLossDescription = "march_stat_trade_loss_description";
    public const string maxNumberOfMarches = "max_number_of_marches_text";

    /// <summary>The saved-march slot labels.</summary>
    public static readonly string InUse = "save_march_in_use_text";

    /// <summary>
    /// As static readonly fields, Free and InUse are read at run time, whereas the constants above
    /// are compiled into the code that uses them. They therefore can't serve as case labels or
    /// default parameter values.
    /// </summary>
    public static readonly string Free = "save_march_free_text";
}
