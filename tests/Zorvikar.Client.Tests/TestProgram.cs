using Zorvikar.Client.Tests.Assets.Loading.Showcase;
using Zorvikar.Client.Tests.Assets.Sprites.Showcase;
using Zorvikar.Client.Tests.Features.WorldMap.Showcase;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Tests.Ui.Framework.Showcase;
using Zorvikar.Client.Tests.Ui.Presentation.Showcase;
using Zorvikar.Client.Tests.Ui.Widgets.Showcase;

namespace Zorvikar.Client.Tests;

/// <summary>
/// Entry point of the test assembly run as a program: the first argument picks the screen, <see cref="WindowScreenProgram"/>'s
/// game windows, <see cref="LoadingShowcaseProgram"/>'s asset-loading screen or <see cref="FamiliesShowcaseProgram"/>'s
/// sprite families, <see cref="EmblemsShowcaseProgram"/>'s emblems and boxes, <see cref="WorldMapShowcaseProgram"/>'s world map, <see cref="ControlsShowcaseProgram"/>'s common controls or <see cref="WindowsShowcaseProgram"/>'s game windows.
/// </summary>
public static class TestProgram
{
    public static int Main(string[] args) => args.FirstOrDefault() == ShowcaseHostProgram.Option ? ShowcaseHostProgram.Run(args) : Run(args);

    /// <summary>Draws the one screen the arguments name; the exit code says how it went.</summary>
    internal static int Run(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case WindowScreenProgram.Option:
                return WindowScreenProgram.Run(args);
            case LoadingShowcaseProgram.Option:
                return LoadingShowcaseProgram.Run(args);
            case FamiliesShowcaseProgram.Option:
                return FamiliesShowcaseProgram.Run(args);
            case EmblemsShowcaseProgram.Option:
                return EmblemsShowcaseProgram.Run(args);
            case WorldMapShowcaseProgram.Option:
                return WorldMapShowcaseProgram.Run(args);
            case ControlsShowcaseProgram.Option:
                return ControlsShowcaseProgram.Run(args);
            case GaugesShowcaseProgram.Option:
                return GaugesShowcaseProgram.Run(args);
            case Features.Alliance.Settings.Showcase.AllianceSettingsShowcaseProgram.Option:
                return Features.Alliance.Settings.Showcase.AllianceSettingsShowcaseProgram.Run(args);
            case Features.Alliance.Window.Records.Showcase.AllianceRecordsShowcaseProgram.Option:
                return Features.Alliance.Window.Records.Showcase.AllianceRecordsShowcaseProgram.Run(args);
            case Features.Alliance.Help.Showcase.AllianceHelpShowcaseProgram.Option:
                return Features.Alliance.Help.Showcase.AllianceHelpShowcaseProgram.Run(args);
            case Features.Alliance.Spoils.Showcase.AllianceDonateShowcaseProgram.Option:
                return Features.Alliance.Spoils.Showcase.AllianceDonateShowcaseProgram.Run(args);
            case Features.Alliance.Territory.Showcase.AllianceTerritoryShowcaseProgram.Option:
                return Features.Alliance.Territory.Showcase.AllianceTerritoryShowcaseProgram.Run(args);
            case Features.Marches.Garrison.Showcase.GarrisonShowcaseProgram.Option:
                return Features.Marches.Garrison.Showcase.GarrisonShowcaseProgram.Run(args);
            case Features.Alliance.Pacts.Showcase.AlliancePactsShowcaseProgram.Option:
                return Features.Alliance.Pacts.Showcase.AlliancePactsShowcaseProgram.Run(args);
            case Features.Alliance.Rallies.Showcase.AllianceRallyShowcaseProgram.Option:
                return Features.Alliance.Rallies.Showcase.AllianceRallyShowcaseProgram.Run(args);
            case Features.Alliance.Territory.Headquarters.Showcase.HeadquartersShowcaseProgram.Option:
                return Features.Alliance.Territory.Headquarters.Showcase.HeadquartersShowcaseProgram.Run(args);
            case ListsShowcaseProgram.Option:
                return ListsShowcaseProgram.Run(args);
            case Features.Chat.Showcase.ChatLinesShowcaseProgram.Option:
                return Features.Chat.Showcase.ChatLinesShowcaseProgram.Run(args);
            case Features.Battle.End.Showcase.EndBattleShowcaseProgram.Option:
                return Features.Battle.End.Showcase.EndBattleShowcaseProgram.Run(args);
            case Features.Battle.Hud.Showcase.BattleMidTurnShowcaseProgram.Option:
            case Features.Battle.Hud.Showcase.BattleMidTurnShowcaseProgram.GrenadeOption:
                return Features.Battle.Hud.Showcase.BattleMidTurnShowcaseProgram.Run(args);
            case Features.Battle.Hud.Showcase.BattleHudShowcaseProgram.Option:
            case Features.Battle.Hud.Showcase.BattleHudShowcaseProgram.PauseOption:
            case Features.Battle.Hud.Showcase.BattleHudShowcaseProgram.LogOption:
            case Features.Battle.Hud.Showcase.BattleHudShowcaseProgram.OverviewOption:
            case Features.Battle.Hud.Showcase.BattleHudShowcaseProgram.EngagedOption:
            case Features.Battle.Hud.Showcase.BattleHudShowcaseProgram.ChatOption:
                return Features.Battle.Hud.Showcase.BattleHudShowcaseProgram.Run(args);
            case Features.CityView.Gunship.Showcase.GunshipShowcaseProgram.Option:
                return Features.CityView.Gunship.Showcase.GunshipShowcaseProgram.Run(args);
            case Features.CityView.Characters.Specials.Showcase.SpecialCharactersShowcaseProgram.Option:
                return Features.CityView.Characters.Specials.Showcase.SpecialCharactersShowcaseProgram.Run(args);
            case Features.CityView.Showcase.CityWallsShowcaseProgram.Option:
                return Features.CityView.Showcase.CityWallsShowcaseProgram.Run(args);
            case Features.CityView.Showcase.CityLifeShowcaseProgram.Option:
                return Features.CityView.Showcase.CityLifeShowcaseProgram.Run(args);
            case Features.CityView.Showcase.CityPlacementShowcaseProgram.LiftedOption or Features.CityView.Showcase.CityPlacementShowcaseProgram.DragOption:
                return Features.CityView.Showcase.CityPlacementShowcaseProgram.Run(args);
            case Features.CityView.Showcase.CityBadgesShowcaseProgram.Option:
                return Features.CityView.Showcase.CityBadgesShowcaseProgram.Run(args);
            case Features.CityView.Showcase.CityTimersShowcaseProgram.Option:
                return Features.CityView.Showcase.CityTimersShowcaseProgram.Run(args);
            case Ui.Widgets.Inputs.InputsShowcaseProgram.Option:
                return Ui.Widgets.Inputs.InputsShowcaseProgram.Run(args);
            case Features.Shop.Sources.Showcase.ItemSourcesShowcaseProgram.Option or Features.Shop.Sources.Showcase.ItemSourcesShowcaseProgram.SourceItemOption:
                return Features.Shop.Sources.Showcase.ItemSourcesShowcaseProgram.Run(args);
            case Features.Campaign.Showcase.CampaignMapShowcaseProgram.Option or Features.Campaign.Showcase.CampaignMapShowcaseProgram.ChaptersOption:
                return Features.Campaign.Showcase.CampaignMapShowcaseProgram.Run(args);
            case Features.Campaign.Showcase.SquadShowcaseProgram.SquadOption or Features.Campaign.Showcase.SquadShowcaseProgram.BriefingOption
                or Features.Campaign.Showcase.SquadShowcaseProgram.OpponentsOption or Features.Campaign.Showcase.SquadShowcaseProgram.AutoWinOption:
                return Features.Campaign.Showcase.SquadShowcaseProgram.Run(args);
            case Features.Campaign.Missions.Showcase.MissionsShowcaseProgram.Option or Features.Campaign.Missions.Showcase.MissionsShowcaseProgram.CarriersOption
                or Features.Campaign.Missions.Showcase.MissionsShowcaseProgram.TrialRefreshOption:
                return Features.Campaign.Missions.Showcase.MissionsShowcaseProgram.Run(args);
            case Features.Campaign.Assignments.Showcase.AssignmentsShowcaseProgram.Option:
                return Features.Campaign.Assignments.Showcase.AssignmentsShowcaseProgram.Run(args);
            case Features.Campaign.Battlepass.Showcase.BattlePassShowcaseProgram.Option:
                return Features.Campaign.Battlepass.Showcase.BattlePassShowcaseProgram.Run(args);
            case Ui.Hud.Widgets.Sidebar.Showcase.SidebarShowcaseProgram.Option:
                return Ui.Hud.Widgets.Sidebar.Showcase.SidebarShowcaseProgram.Run(args);
            case Ui.Hud.Widgets.Showcase.HudWidgetsShowcaseProgram.Option:
                return Ui.Hud.Widgets.Showcase.HudWidgetsShowcaseProgram.Run(args);
            case Ui.Hud.Widgets.PlayerWidgets.Showcase.HudPlayerWidgetsShowcaseProgram.Option:
                return Ui.Hud.Widgets.PlayerWidgets.Showcase.HudPlayerWidgetsShowcaseProgram.Run(args);
            case Features.Graphics.Lighting.Showcase.LightingShowcaseProgram.Option:
                return Features.Graphics.Lighting.Showcase.LightingShowcaseProgram.Run(args);
            case var option when Features.Settings.Showcase.SettingsShowcaseProgram.Handles(option):
                return Features.Settings.Showcase.SettingsShowcaseProgram.Run(args);
            case var option when Features.Graphics.Effects.Showcase.EffectsShowcaseProgram.Handles(option):
                return Features.Graphics.Effects.Showcase.EffectsShowcaseProgram.Run(args);
            case var option when Ui.Hud.Frame.Showcase.HudShowcaseProgram.Handles(option):
                return Ui.Hud.Frame.Showcase.HudShowcaseProgram.Run(args);
            case var option when Features.Inbox.Showcase.InboxShowcaseProgram.Handles(option):
                return Features.Inbox.Showcase.InboxShowcaseProgram.Run(args);
            case var option when WindowsShowcaseProgram.Handles(option):
                return WindowsShowcaseProgram.Run(args);
            case var option when Features.Shop.Showcase.ShopShowcaseProgram.Handles(option):
                return Features.Shop.Showcase.ShopShowcaseProgram.Run(args);
            case var option when Features.Shop.Supply.Showcase.SupplyShowcaseProgram.Handles(option):
                return Features.Shop.Supply.Showcase.SupplyShowcaseProgram.Run(args);
            case var option when Features.Shop.Rewards.Showcase.RewardsShowcaseProgram.Handles(option):
                return Features.Shop.Rewards.Showcase.RewardsShowcaseProgram.Run(args);
            case var option when Assets.Scenes.Showcase.SceneResourcesShowcaseProgram.Handles(option):
                return Assets.Scenes.Showcase.SceneResourcesShowcaseProgram.Run(args);
#if DEVTOOLS
            case var option when Devtools.Showcase.DevtoolsShowcaseProgram.Handles(option):
                return Devtools.Showcase.DevtoolsShowcaseProgram.Run(args);
#endif
            default:
                Console.Error.WriteLine($"usage: dotnet Zorvikar.Client.Tests.dll {WindowScreenProgram.Option}|{LoadingShowcaseProgram.Option}|{FamiliesShowcaseProgram.Option}|{EmblemsShowcaseProgram.Option}|{WorldMapShowcaseProgram.Option}|{ControlsShowcaseProgram.Option}|{GaugesShowcaseProgram.Option}|{ListsShowcaseProgram.Option}|{WindowsShowcaseProgram.OptionPrefix}KIND|{Assets.Scenes.Showcase.SceneResourcesShowcaseProgram.OptionPrefix}KIND|{Features.CityView.Characters.Specials.Showcase.SpecialCharactersShowcaseProgram.Option} …");
                return 2;
        }
    }
}
