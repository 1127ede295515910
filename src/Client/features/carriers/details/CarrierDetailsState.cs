using Zorvikar.Client.Ui.Hud;

namespace Zorvikar.Client.Features.Carriers.Details;

/// <summary>
/// Where the carrier details were opened from: each mode decides the overview content shown beside the details, the
/// heads-up header's layout and which sections of the details appear.
/// </summary>
public static class CarrierDetailsState
{
    public const string SquadSelectSelected = "squad_select_selected";
    public const string SquadSelectUnselected = "squad_select_unselected";
    public const string MissionSelectPlayer = "mission_select_player";
    public const string MissionSelectEnemy = "mission_select_enemy";
    public const string TacticalOverview = "tactical_overview";
    public const string CarrierList = "carrier_list";
    public const string CarrierRecruitment = "carrier_recruitment";
    public const string March = "march";

    /// <summary>Every mode in one table, so a mode's content kind, header and sections are read from one row.</summary>
    public static IReadOnlyList<CarrierDetailsMode> Modes { get; } =
    [
        new(SquadSelectSelected, CarrierDetailsContentKind.Player, HudHeaderBar.SettingType.MiniGame, CarrierDetailsSections.Minigame | CarrierDetailsSections.ButtonRow | CarrierDetailsSections.Stars | CarrierDetailsSections.Upgrade),
        new(SquadSelectUnselected, CarrierDetailsContentKind.Player, HudHeaderBar.SettingType.MiniGame, CarrierDetailsSections.Minigame | CarrierDetailsSections.ButtonRow | CarrierDetailsSections.Stars | CarrierDetailsSections.Upgrade),
        new(MissionSelectPlayer, CarrierDetailsContentKind.Player, HudHeaderBar.SettingType.MiniGame, CarrierDetailsSections.Minigame | CarrierDetailsSections.Stars | CarrierDetailsSections.Upgrade),
        new(MissionSelectEnemy, CarrierDetailsContentKind.Standard, HudHeaderBar.SettingType.MiniGame, CarrierDetailsSections.Minigame),
        new(TacticalOverview, CarrierDetailsContentKind.Standard, HudHeaderBar.SettingType.MiniGame, CarrierDetailsSections.Minigame),
        new(CarrierList, CarrierDetailsContentKind.Player, HudHeaderBar.SettingType.Base, CarrierDetailsSections.Stars | CarrierDetailsSections.Upgrade | CarrierDetailsSections.MarchAttributes),
        new(CarrierRecruitment, CarrierDetailsContentKind.Player, HudHeaderBar.SettingType.Base, CarrierDetailsSections.ButtonRow | CarrierDetailsSections.MarchAttributes),
        new(March, CarrierDetailsContentKind.Standard, HudHeaderBar.SettingType.MarchSetup, CarrierDetailsSections.Stars | CarrierDetailsSections.MarchAttributes),
    ];

    /// <summary>The row of that mode; none for a key that is not a mode.</summary>
    public static CarrierDetailsMode? Find(string? mode)
    {
        foreach (CarrierDetailsMode row in Modes)
        {
            if (row.Key == mode)
            {
                return row;
            }
        }

        return null;
    }

    /// <summary>The header layout of the mode; Base for any other key.</summary>
    public static HudHeaderBar.SettingType HudSetting(string? mode) => Find(mode)?.HudSetting ?? HudHeaderBar.SettingType.Base;
}
