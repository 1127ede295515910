using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;
using Zorvikar.Client.Data.Documents.Items;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Heroes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Model.Shops;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Features.Alliance.Joining;
using Zorvikar.Client.Features.Alliance.Rallies;
using Zorvikar.Client.Features.Alliance.Spoils;
using Zorvikar.Client.Features.Alliance.Territory;
using Zorvikar.Client.Features.Alliance.Territory.Headquarters;
using Zorvikar.Client.Features.Alliance.Window;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Battle.Log;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Missions;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Carriers.Overview;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Marches.Details;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Rewards;
using Zorvikar.Client.Features.Shop.Sources;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Realms;
using Zorvikar.Client.Features.WorldMap.Teleport;
using Zorvikar.Client.Features.WorldMap.Troops;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Actions.Windows;
using Zorvikar.Client.Ui.Hud.Widgets.Header;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.LocalServer;

namespace Zorvikar.App.Tests.ScreenLint;

public sealed partial class ScreenLintTests
{
    /// <summary>
    /// Opens a window as the game opens it: true when the game's own opener showed it, false when it only handed the
    /// window what the game hands it before showing it and the lint shows it.
    /// </summary>
    internal delegate bool Opener(ContentWindow window);

    // A free cell beside the data set's first city, as a teleport or a march aims at one.
    private const int NearX = 104;
    private const int NearY = 120;

    /// <summary>
    /// Each window key with what its callers in the game hand it: a structure's window its structure, a carrier's its
    /// carrier, a march's a march of the player's, a shop its tab, a chapter's window its chapter. A window with no
    /// entry is shown as its callers show it, with nothing handed.
    /// </summary>
    internal static readonly Dictionary<string, Opener> Openers = new(StringComparer.Ordinal)
    {
        // The city's tile actions open a structure's windows on the tapped structure.
        ["StructurePanel"] = _ => Structure(s => s.Subtype == "headquarters") is { } hq && StructurePanel.Open(hq, StructurePanelDisplayState.Upgrade),
        ["UnitTrainingPanel"] = _ => Structure(s => s.ProductionQueue != null) is { } trainer && UnitTrainingPanel.Open(trainer),
        ["BunkerPanel"] = _ => Structure(s => s.Subtype == "bunker") is { } bunker && BunkerPanel.Open(bunker),
        ["HospitalPanel"] = _ => HospitalPanel.Open(),
        ["ResearchPanel"] = _ => ResearchPanel.Open(),
        ["CarriersPanel"] = _ => CarriersPanel.Open(),
        ["RequirementsListPanel"] = Hand<Zorvikar.Client.Features.Structures.RequirementsListPanel>(_ => NextLevelRequirements() != null, panel => panel.Init(NextLevelRequirements())),
        ["StatsListPanel"] = Hand<StatsListPanel>(panel => Structure(s => s.Subtype == "headquarters") is { } hq, panel => panel.Init(Structure(s => s.Subtype == "headquarters")!)),
        ["StructureInformationTable"] = _ => Structure(s => s.Subtype == "headquarters") is { } hq && hq.GetMold() is { } mold && StructureInformationTable.Open(mold, hq.GetLevel()),
        ["HeroSkillsTreePanel"] = _ => HeroSkillsTreePanel.Open(default(HeroSkillCategoryType)),
        // A skill's and a research's information buttons open their level tables on that skill or research.
        ["HeroSkillInformationTable"] = Hand<HeroSkillInformationTable>(_ => First<HeroSkillMold>() != null, table => table.SetHeroSkill(new HeroSkill(First<HeroSkillMold>()!))),
        ["ResearchInformationTable"] = _ => Player.GetCurrentPlayer()?.GetResearch() is [{ } research, ..] && ResearchInformationTable.Open(research),
        // The hospital's information button fills its popup before it shows it.
        ["RecoveryCapacityInfoPopup"] = Hand<RecoveryCapacityInfoPopup>(_ => true, popup => popup.Init()),
        ["HeroSkillsAddPointsPopup"] = Hand<HeroSkillsAddPointsPopup>(_ => First<HeroSkillMold>() != null, panel => panel.Init(First<HeroSkillMold>()!)),
        ["HeroSkillsResetPointsPopup"] = Hand<HeroSkillsResetPointsPopup>(_ => First<HeroSkillCategoryMold>() != null, panel => panel.Init(First<HeroSkillCategoryMold>()!)),

        // A carrier's windows open on a carrier of the player's.
        ["UseCarrierXpPanel"] = _ => FirstCarrier() is { } carrier && UseCarrierXpPanel.Open(carrier),
        ["CarrierOverviewPanel"] = Hand<CarrierOverviewPanel>(_ => FirstCarrier() != null, panel => panel.Init(FirstCarrier(), false, false)),
        ["CarrierDetailsPanel"] = Hand<CarrierDetailsPanel>(_ => FirstCarrier() != null, panel => panel.ShowOwnedCarrierListDetails(FirstCarrier())),
        ["DetailedUnitPanel"] = Hand<DetailedUnitPanel>(_ => HomeUnit() != null, panel => panel.Init(HomeUnit()!)),

        // A march's windows open on one of the player's marches on its way.
        ["MarchRecallPanel"] = Hand<MarchRecallPanel>(_ => true, panel => panel.Init(MarchOut())),
        ["FreeMarchRecallPanel"] = Hand<FreeMarchRecallPanel>(_ => true, panel => panel.Init(MarchOut())),
        ["MarchBoostSpeedPanel"] = Hand<MarchBoostSpeedPanel>(_ => MarchSent() != null, panel => panel.Init(MarchSent()!)),
        ["MarchInformationPopupPanel"] = _ =>
        {
            MarchUIUtils.OpenTargetShieldedWindow();
            return true;
        },
        // The world map's march actions set the march window up on the march they stage.
        ["MarchPanel"] = _ =>
        {
            MarchUIUtils.SetupMarchWindow(Staging(MarchIntent.AttackNpc), false);
            return false;
        },
        ["MarchTroopInfoPanel"] = Hand<MarchTroopInfoPanel>(_ => MarchSent() != null, panel => panel.Init(MarchSent()!)),

        // The world map's windows open on the cell, the realm or the player they are asked from.
        ["TeleportPanel"] = _ => TeleportPanel.Open(NearX, NearY),
        ["RegionMapPanel"] = Hand<RegionMapPanel>(_ => true, panel => panel.Init(Realm(), RealmSubtype())),
        ["BookmarkPanel"] = Hand<BookmarkPanel>(_ => true, panel => panel.Init(Realm(), RealmSubtype())),
        ["TerritorySeasonsMainPanel"] = Hand<Zorvikar.Client.Features.WorldMap.Windows.TerritorySeasonsMainPanel>(_ => RealmRecord() != null, seasons => seasons.Init(RealmRecord()!)),
        ["ActiveLandmarksPanel"] = Hand<ActiveLandmarksPanel>(_ => true, panel => panel.Init(Realm())),
        ["TeleportReturnHomeRealmVsRealm"] = Hand<TeleportReturnHomeRealmVsRealm>(_ => true, panel => panel.Init(Realm())),
        ["PlayerProfilePopupPanel"] = Hand<PlayerProfilePopupPanel>(_ => true, panel => panel.ShowPanelLoad(1002L)),
        ["AllianceProfilePanel"] = Hand<AllianceProfilePanel>(_ => true, panel => panel.ShowJoinAlliance(501L)),

        // The campaign's windows open on the first chapter and its first mission.
        ["ExpeditionChapterSelectPanel"] = Hand<ExpeditionChapterSelectPanel>(_ => true, panel => panel.Init(0)),
        ["ExpeditionMissionSelectPanel"] = Hand<ExpeditionMissionSelectPanel>(_ => Chapter() != null, panel => panel.Init(Chapter()!, 0, false)),
        ["ExpeditionMissionInformationPanel"] = Hand<ExpeditionMissionInformationPanel>(_ => Chapter() != null, panel => panel.Init(Chapter()!, 0, 0, 0, 0, false)),
        ["ExpeditionPausedBattlePanel"] = Hand<ExpeditionPausedBattlePanel>(_ => Mission() != null, panel => panel.Init(Mission()!, 0)),
        // A mission's "view all", in the pop-up the chapter's map shows on the mission, lists what it can give.
        ["RewardChanceInformationPanel"] = window => Chapter() is { } chapter && ViewAllOfTheFirstMission(chapter, window),
        // A mission's start opens its carrier window only when the mission needs carriers.
        ["MissionCarriersPanel"] = Hand<MissionCarriersPanel>(_ => MissionNeedingCarriers() != null, panel => panel.Init(MissionNeedingCarriers()!)),
        // A three-starred mission's auto-complete offers the runs the player's stamina pays for, two at least.
        ["AutoWinPopupPanel"] = Hand<Zorvikar.Client.Features.Battle.AutoWin.AutoWinPopupPanel>(_ => Chapter() != null && Stamina() != null && StaminaCost() > 0,
            panel => panel.Init(panel.Context, 2, Chapter()!, 0, StaminaCost(), Stamina()!)),
        ["RewardsPopupPanel"] = Hand<Zorvikar.Client.Features.Battle.RewardsPopupPanel>(_ => Mission()?.FirstTimeReward != null, panel => panel.Init([Mission()!.FirstTimeReward!])),
        // The pass's window opens, as its HUD button opens it, on the running pass.
        ["BattlePassPanel"] = Hand<BattlePassPanel>(_ => true, panel => panel.ShowRunningPass()),
        ["BattlePassPremiumPurchasePanel"] = Hand<BattlePassPremiumPurchasePanel>(_ => Player.GetCurrentPlayer()?.GetActiveBattlePasses() is { Count: > 0 },
            panel => panel.Init(Player.GetCurrentPlayer()!.GetActiveBattlePasses()![0])),
        ["AssignmentRefreshPanel"] = Hand<Zorvikar.Client.Features.Campaign.Assignments.AssignmentRefreshPanel>(_ => true, panel => panel.Init(panel.Context, default(MissionCategoryType))),
        // The HUD's events button and a battle's log button fill their windows before they show them.
        ["ChallengePanel"] = Hand<ChallengePanel>(_ => true, challenges => challenges.Init()),
        ["BattleLogPanel"] = Hand<BattleLogPanel>(_ => true, log => log.Init()),
        ["ObjectivesPanel"] = Hand<ObjectivesPanel>(_ => true, panel => panel.Init(default(ObjectivesTabType))),
        ["LeaderboardPanel"] = Hand<LeaderboardPanel>(_ => true, panel => panel.ShowLeaderboardsList(default(LeaderboardTabType))),
        ["TrialRefreshPanel"] = Hand<TrialRefreshPanel>(_ => true, panel => panel.Init(default(MissionCategoryType))),

        // The shops open on a tab or a store, an item's windows on an item the player holds.
        ["PremiumShopPanel"] = _ =>
        {
            HudCurrencyElement.OpenPremiumShop(PremiumShopTabType.Packs);
            return true;
        },
        // A locked researcher's slot offers the queue's pack (a player the server offers none is handed the data set's
        // sale of it); a premium price the player cannot pay offers the premium currency; a pack bought for costs shows
        // what it gave in the reward window.
        ["PremiumPurchasePopup"] = window =>
        {
            string queue = Zorvikar.Client.Features.Structures.ResearchCostContainer.ResearchersQueue;
            if (Zorvikar.Client.Ui.Presentation.Purchasing.PurchaseUtils.GetQueueSale(queue) != null)
            {
                ShopPopups.ShowQueueOffer(queue);
                return true;
            }

            if (window.ContentPanel is PremiumPurchasePopup popup
                && MoldManager.Get()?.GetMolds<Zorvikar.Client.Data.Documents.Shops.SaleMold>()?.FirstOrDefault(mold => QueueOf(mold.target_purchase) == queue) is { } offered)
            {
                popup.Init(Zorvikar.Client.Data.Model.Caches.InstanceManager.Instance?.Shop?.GetPurchase(offered.target_purchase), new Sale(offered));
            }

            return false;
        },
        ["BuyPremiumCurrencyPopup"] = _ =>
        {
            ShopPopups.ShowBuyPremiumCurrency();
            return true;
        },
        ["RewardPanel"] = Hand<RewardPanel>(_ => PackForCosts()?.Reward != null, panel => panel.Init(RewardPanelType.Bundle,
            Zorvikar.Client.Core.Language.LanguageContext.GetScriptText(PurchaseEventListener.PurchaseTitle, PurchaseEventListener.PurchaseTitle), null, [PackForCosts()!.Reward!], 1)),
        // A running timer's speed-up button opens the speed-up window on what the timer runs.
        ["SpeedUpPanel"] = Hand<SpeedUpPanel>(_ => RunningBoost() != null, panel => panel.Init(RunningBoost())),
        ["SupplyShopPanel"] = Hand<SupplyShopPanel>(_ => true, shop => shop.Init()),
        // A row of the supply shop opens its buy pop-up on its item when the player can pay one.
        ["SupplyShopBuyItemPanel"] = Offered(() => SupplyItem() is { } item && SupplyShopUtils.ValidateCost(SupplyCurrency(), item.Cost),
            Hand<SupplyShopBuyItemPanel>(_ => SupplyItem() != null, panel => panel.Init(SupplyItem()!, SupplyCurrency()))),
        ["CurrencyPanel"] = Hand<CurrencyPanel>(_ => true, panel => panel.ShowCurrencyPanel(CurrencyType.VuveRazevidi)),
        // The HUD's build button opens the build window on the home city, which lists what each tab holds.
        ["BuildStructurePanel"] = _ =>
        {
            BaseHud.Instance?.OpenBuildMenu(null);
            return true;
        },
        ["BaseItemsPanel"] = Hand<BaseItemsPanel>(_ => true, panel => panel.ShowInventory()),
        ["LocateItemPanel"] = Hand<LocateItemPanel>(_ => HeldItem() != null, panel => panel.Init(HeldItem()!)),
        ["SourceItemPopup"] = Hand<SourceItemPopup>(_ => HeldItem() != null, panel => panel.Init(HeldItem()!)),
        // A row of the items window's store opens the buy pop-up on its item, in the store's currency.
        ["ItemInteractPanel"] = Hand<Zorvikar.Client.Features.Shop.Stores.ItemInteractPanel>(_ => StoreItem() != null,
            panel => panel.Init(CurrencyType.VuveRazevidi, StoreItem()!, Zorvikar.Client.Features.Shop.Stores.ItemInteractPanelState.Buy)),
        ["ItemUpgradePanel"] = Hand<ItemUpgradePanel>(_ => MoldManager.Get()?.GetMold<ItemMold>("item_selka_device") != null, panel => panel.ShowCraftingState(MoldManager.Get()!.GetMold<ItemMold>("item_selka_device")!)),

        // The alliance's windows open on the player's alliance; the game opens them only for a member, so for a player
        // out of one they are shown as they stand.
        // The member window's help button opens the help window on its allies' requests, with both tabs.
        ["AllianceAssistPanel"] = Hand<Zorvikar.Client.Features.Alliance.AllianceAssistPanel>(_ => InAlliance(),
            panel => ((Zorvikar.Client.Ui.Contracts.Alliance.IAllianceAssistContent)panel).ShowAssistAllies()),
        ["AllianceContributePanel"] = Only(InAlliance, _ =>
        {
            AllianceContributePanel.Show(Player.GetCurrentPlayer()?.NetworkAlliance);
            return true;
        }),
        ["AllianceItemsInventoryPanel"] = Only(InAlliance, _ =>
        {
            AllianceItemsInventoryPanel.Show(Player.GetCurrentPlayer()?.NetworkAlliance);
            return true;
        }),
        // The alliance items window shows nothing until it is turned to its one page, its store.
        ["AllianceItemsPanel"] = Hand<AllianceItemsPanel>(_ => InAlliance(), panel => panel.ShowStore(false)),
        // The settings page's edit buttons open the setting popup on the setting's contents; the emblem button, and
        // the alliance's creation, open the emblem editor on the alliance's emblem.
        ["AllianceSettingPopupPanel"] = Hand<Zorvikar.Client.Features.Alliance.Settings.AllianceSettingPopupPanel>(_ => InAlliance(),
            popup => popup.Init(new Zorvikar.Client.Features.Alliance.Settings.AllianceSettingDescriptionContents(Player.GetCurrentPlayer()!.NetworkAlliance!))),
        // The settings menu's mutiny button looks the leader up before it shows the mutiny window.
        ["AllianceMutinyPanel"] = Hand<Zorvikar.Client.Features.Alliance.Settings.AllianceMutinyPanel>(_ => InAlliance(), panel => panel.Init()),
        ["AllianceCreateEmblemPanel"] = _ =>
        {
            AllianceUIUtils.StartEditEmblem(Player.GetCurrentPlayer());
            return true;
        },
        // A rally's row in the rally list opens its contents, its calling off and its early start on that rally.
        ["RallyContentsPanel"] = Hand<RallyContentsPanel>(_ => rally != null, panel => panel.InitOverview(rally!)),
        // Only the rally's leader is offered them.
        ["CancelRallyPopupPanel"] = Offered(LeadsTheRally, Hand<CancelRallyPopupPanel>(_ => rally != null, panel => panel.Init(rally!))),
        ["RallyConfirmPopupPanel"] = Offered(LeadsTheRally, Hand<RallyConfirmPopupPanel>(_ => rally != null, panel => panel.Init(new RallyConfirmPopupParams(rally!,
            RallyParts.Text(AllianceRallyDefines.ConfirmRally, "Confirm Rally"), RallyParts.Text(AllianceRallyDefines.DeployNowMessage, "Send the rally off now?"),
            RallyParts.Text(AllianceRallyDefines.DeployNowButton, "Deploy Now"), shown => new Zorvikar.Client.Data.Tasks.StartRallyTask(shown.GetSituationRoom()).Execute())))),
        ["AllianceRallyPanel"] = Only(InAlliance, _ =>
        {
            AllianceRallyPanel.Show(Player.GetCurrentPlayer()?.NetworkAlliance);
            return true;
        }),
        ["AllianceSpoilsPanel"] = _ =>
        {
            AllianceSpoilsPanel.Show();
            return true;
        },
        ["AllianceTerritoryPanel"] = Hand<AllianceTerritoryPanel>(_ => InAlliance(), panel => panel.Init(Player.GetCurrentPlayer()?.NetworkAlliance)),
        ["AllianceHQUpgradePanel"] = Hand<AllianceHQUpgradePanel>(_ => InAlliance(), panel => panel.Init(Player.GetCurrentPlayer()?.NetworkAlliance)),
        ["AllianceHQUnitBreakdownPanel"] = Hand<AllianceHQUnitBreakdownPanel>(_ => InAlliance(), panel => panel.Init(Player.GetCurrentPlayer()?.NetworkAlliance)),
        // The pact list opens a pact's options on that pact, from the player's own alliance; they open its removal on
        // it; the world map opens a node's developer window on the node.
        ["PactOptionsPanel"] = Hand<Zorvikar.Client.Features.Alliance.Pacts.PactOptionsPanel>(_ => Pact() != null, panel => panel.Init(Pact()!, true)),
        ["AlliancePactRemovalConfirmPanel"] = Hand<Zorvikar.Client.Features.Alliance.Pacts.AlliancePactRemovalConfirmPanel>(_ => Pact() != null, panel => panel.Init(Pact()!)),
        ["TerritoryNodeDebugPanel"] = Hand<TerritoryNodeDebugPanel>(_ => Node() != null, panel => panel.Init(Node())),
        ["HasAlliancePanel"] = Hand<HasAlliancePanel>(_ => InAlliance(), panel => panel.ShowAllianceInformation()),

        // A member's row opens the member's options; they open the rank change and the kick on that member, and a
        // profile or a chat line the report and a gift to the player.
        ["AllianceMemberOptionsPanel"] = Hand<AllianceMemberOptionsPanel>(_ => otherMember != null, panel => panel.Init(otherMember!, AllianceMemberOptionsPanel.DisplayState.AllianceMember)),
        ["ChangeAllianceRankPanel"] = Hand<ChangeAllianceRankPanel>(_ => otherMember != null, panel => panel.SetMember(otherMember!)),
        ["AllianceKickConfirmationPanel"] = Hand<AllianceKickConfirmationPanel>(_ => otherMember != null, panel => panel.Init(otherMember!)),
        ["ReportPlayerPanel"] = Hand<Zorvikar.Client.Features.Chat.Report.ReportPlayerPanel>(_ => otherMember != null, panel => panel.Init(otherMember)),
        // A stack's gift button in the alliance's items, offered to a rank that may give them, opens the choice of the
        // member to give it to on that stack, and the choice the sending of it.
        ["AllianceItemsGiftPanel"] = Offered(MayGive, Hand<Zorvikar.Client.Features.Alliance.Help.AllianceItemsGiftPanel>(_ => InAlliance(), panel => panel.Init(GiftItem()))),
        ["SendGiftPanel"] = Offered(MayGive, Hand<SendGiftPanel>(_ => otherMember != null && GiftItem() != null, panel => panel.Init(otherMember, GiftItem(), SendGiftPanelState.Send))),
        // The invitation to join, for a player out of an alliance, recommends one of the alliances the server recommends.
        ["FakeAllianceInvitePanel"] = Hand<FakeAllianceInvitePanel>(_ => recommended != null, panel => panel.Init(recommended!, new Random(0))),
        ["NoAlliancePanel"] = Hand<NoAlliancePanel>(_ => !InAlliance(), panel => panel.ShowRecommendedPanel()),

        // The march window's carrier slot, its loadout buttons and the rally window's open these on the march being set up.
        ["MarchCarrierSelectPanel"] = Hand<MarchCarrierSelectPanel>(_ => FirstCarrier() != null, panel =>
        {
            StagingMarch march = Staging(MarchIntent.AttackNpc);
            List<CarrierSlot> slots = CarrierSlotUtils.EnsureCarrierSlots(null);
            CarrierSlotUtils.PopulateCarrierSlotsFromStagingMarch(slots, march);
            panel.Init(march, slots, 0, (_, _, _) => { });
        }),
        // The march's carrier list opens its filter on the list's sort and filter, and hears what is saved.
        ["CarrierFilterPanel"] = Hand<CarrierFilterPanel>(_ => true, panel => panel.Init(default(Zorvikar.Client.Ui.Presentation.Carriers.SortDirection),
            default(Zorvikar.Client.Ui.Presentation.Carriers.CarrierSortType), default(Zorvikar.Client.Ui.Presentation.Carriers.CarrierMarchFilterType), (_, _, _) => { }, true)),
        ["MarchBoostPanel"] = _ => MarchBoostWindows.Open(Staging(MarchIntent.AttackNpc)),
        // The march window's loadout buttons hand them its march being set up: from the home city, its march made.
        ["MarchLoadoutSavePopUpPanel"] = Hand<MarchLoadoutSavePopUpPanel>(_ => true, panel => panel.Init(FromHome(Staging(MarchIntent.AttackNpc)))),
        ["MarchLoadoutSaveNamePopUpPanel"] = Hand<MarchLoadoutSaveNamePopUpPanel>(_ => true, panel => panel.Init(FromHome(Staging(MarchIntent.AttackNpc)), 0, false)),
        ["RallyLoadoutSaveNamePopUpPanel"] = Hand<Zorvikar.Client.Features.Alliance.Rallies.Start.RallyLoadoutSaveNamePopUpPanel>(_ => true,
            panel => panel.Init(new StagingMarch(Realm(), new RealmVector(0, 0), MarchIntent.Rally), false)),

        // A key binding's row opens the change popup on its action and key, and closes it on the key taken; a key
        // another action holds asks first.
        ["KeybindChangeKeyPopup"] = Hand<Zorvikar.Client.Features.Settings.Keybinds.KeybindChangeKeyPopup>(_ => true,
            panel => panel.Init(KeybindDefault.GetKeybindDefaultString(KeybindType.SwitchView), Binding(KeybindType.SwitchView).name, (_, _) => ActivityManager.Back(), false)),
        ["KeybindConflictingKeyPopup"] = Hand<Zorvikar.Client.Features.Settings.Keybinds.KeybindConflictingKeyPopup>(_ => true,
            panel => panel.Init(KeybindDefault.GetKeybindDefaultString(KeybindType.OpenAlliance), Binding(KeybindType.OpenAlliance).name, KeybindType.SwitchView,
                Binding(KeybindType.OpenAlliance), () => { })),

        // The menus' windows open on their first page.
        ["SettingsPanel"] = Hand<SettingsPanel>(_ => true, panel => panel.ShowGeneralSettings()),
        ["ChangingLanguageSettingPopupPanel"] = Hand<ChangingLanguageSettingPopupPanel>(_ => true, panel => panel.Init("de-DE")),
        ["OwnProfilePanel"] = Hand<OwnProfilePanel>(_ => true, panel => panel.ShowExpandedPanel()),
        // The profile's name and portrait buttons start their windows over for the player before they show them.
        ["RenamePlayerPanel"] = Hand<Zorvikar.Client.Features.Carriers.Profiles.Edit.RenamePlayerPanel>(_ => true, panel => panel.Init()),
        ["PlayerChangeAvatarPanel"] = Hand<Zorvikar.Client.Features.Carriers.Profiles.Edit.PlayerChangeAvatarPanel>(_ => true, panel => panel.Init()),
        // An outside sign-in that finds another player offers both accounts.
        ["ExistingAccountPopupPanel"] = Hand<Zorvikar.Client.Features.Settings.Linking.ExistingAccountPopupPanel>(_ => true,
            panel => panel.Init(Player.GetCurrentPlayer(), null, "1002", 1000, 2, 0, default(SocialLinkType))),
        ["ChatExpandedPanel"] = Hand<ChatExpandedPanel>(_ => true, panel => panel.ShowHomeRealmPanel()),
    };

    // An opener that hands the window's panel its subject where the player has one; the lint shows it after.
    private static Opener Hand<T>(Func<T, bool> has, Action<T> hand)
        where T : ContentPanel => new OnItsSubject(window => window.ContentPanel is T panel && has(panel), window =>
        {
            if (window.ContentPanel is T panel && has(panel))
            {
                hand(panel);
            }

            return false;
        }).Open;

    // An opener of the game's that shows its window only where the player has its subject; the lint shows it bare otherwise.
    private static Opener Only(Func<bool> has, Opener open) => new OnItsSubject(_ => has(), window => has() && open(window)).Open;

    // A window shown for its look on what the player has, which the game offers only to some (a rally's leader, a rank
    // that may give): for others its controls are not pressed.
    private static Opener Offered(Func<bool> offered, Opener open) => new OnItsSubject(_ => offered(), open).Open;

    /// <summary>
    /// Whether the window of <paramref name="key"/> was opened on what the game opens it on: a window the game shows
    /// only on a subject (a member, a rally, the player's alliance) that the player has none of is shown bare, for
    /// its look, but pressing its controls would judge a window no player meets.
    /// </summary>
    internal static bool OpenedOnItsSubject(string key, ContentWindow window) =>
        !(Openers.TryGetValue(key, out Opener? open) && open.Target is OnItsSubject subject && !subject.Has(window));

    private sealed class OnItsSubject(Func<ContentWindow, bool> has, Opener open)
    {
        public bool Has(ContentWindow window) => has(window);

        public bool Open(ContentWindow window) => open(window);
    }

    // What the first timer the HUD lists as running can be sped up: an upgrade, a troop queue or a mission.
    private static Zorvikar.Client.Data.Model.Timers.IBoost? RunningBoost() =>
        Zorvikar.Client.Framework.Time.TimerManager.Instance()?.GetTimers().OfType<Zorvikar.Client.Data.Model.Timers.GameTimer>()
            .Select(Zorvikar.Client.Data.Model.Timers.GameTimerUtils.GetBoostable).FirstOrDefault(boost => boost != null);

    // The queue a pack unlocks: the first buff of its reward.
    private static string? QueueOf(string? pack) =>
        Zorvikar.Client.Data.Model.Caches.InstanceManager.Instance?.Shop?.GetPurchase(pack)?.Reward?.GetBuffs() is [{ } first, ..] ? first.Subtype : null;

    // The chapter's map opened on its first mission, as its button opens it, and the pop-up's "view all" pressed.
    private static bool ViewAllOfTheFirstMission(BattleChapter chapter, ContentWindow chances)
    {
        if (WindowFactory.Instance?.GetExpeditionChapterMissionSelectWindow() is not { ContentPanel: ExpeditionMissionSelectPanel map } window)
        {
            return false;
        }

        ActivityManager.NewActivity(window, false);
        map.Init(chapter, 0, false);
        map.missionSubPanel?.OnMissionSelected(0);
        map.missionSubPanel?.missionSelectPopupInstance?.OnViewRewardsButtonClick();
        return ActivityManager.GetCurrentActivity()?.GetCurrentPanel() == chances;
    }

    // The pack of the player's first sale sold for costs, as its purchase shows it.
    private static Purchase? PackForCosts() =>
        Player.GetCurrentPlayer()?.GetSaleData()?.FirstOrDefault(sale => sale.GetCosts().Count > 0) is { } sale
            ? Zorvikar.Client.Data.Model.Caches.InstanceManager.Instance?.Shop?.GetPurchase(sale.TargetPurchase)
            : null;

    private static Zorvikar.Client.Data.Model.Alliances.NapAlliance? Pact() => Player.GetCurrentPlayer()?.NetworkAlliance?.GetNapAlliances().FirstOrDefault();

    private static Zorvikar.Client.Data.Model.Realms.TerritoryNode? Node() => Player.GetCurrentPlayer()?.NetworkAlliance?.GetTerritoryNodes().FirstOrDefault();

    private static bool LeadsTheRally() => rally != null && rally.GetOwnerUid() == Player.GetCurrentPlayer()?.GetUniqueId();

    private static bool MayGive() =>
        GiftItem() != null && Zorvikar.Client.Data.Model.Alliances.Alliance.CheckPermission(Player.GetCurrentPlayer(), Zorvikar.Client.Data.Tasks.AllianceGrantItemTask.GrantPermission);

    // The supply shop's first item, where the shop lists its items: only with the player's bundle of them.
    private static SupplyShopItem? SupplyItem() =>
        Player.GetCurrentPlayer() is { SupplyShopBundle: not null, SupplyShop: { } shop } ? shop.GetSupplyItems().FirstOrDefault() : null;

    private static SupplyShopCurrency? SupplyCurrency() => Player.GetCurrentPlayer()?.SupplyShop?.GetCurrencies().FirstOrDefault();

    private static bool InAlliance() => Player.GetCurrentPlayer()?.NetworkAlliance != null;

    // The alliance's stack the gift window is opened on from the alliance's items: the first the player holds some of.
    private static Zorvikar.Client.Data.Model.Alliances.AllianceItem? GiftItem() =>
        Player.GetCurrentPlayer() is { NetworkAlliance: { } alliance } player
            ? alliance.GetAllianceItems().FirstOrDefault(item => player.Inventory.Quantity(item.TargetSubtype) > 0)
            : null;

    private static Structure? Structure(Func<Structure, bool> which) => Player.GetCurrentPlayer()?.GetHomeCity()?.GetStructures().FirstOrDefault(which);

    // What the headquarters' next level asks for, as the city's upgrade action lists it.
    private static Zorvikar.Client.Data.Documents.Cities.RequirementMold?[]? NextLevelRequirements() =>
        Structure(s => s.Subtype == "headquarters") is { } hq
            ? MoldManager.Get()?.GetMold<Zorvikar.Client.Data.Documents.Cities.StructureMold>(hq.Subtype)?.levels?.ElementAtOrDefault(hq.GetLevel() + 1)?.requirements
            : null;

    // The player's first mission that needs carriers, else the first the data set offers that does.
    private static Mission? MissionNeedingCarriers() =>
        Player.GetCurrentPlayer()?.GetMissions().FirstOrDefault(mission => mission.CarriersRequired > 0)
        ?? (MoldManager.Get()?.GetMolds<Zorvikar.Client.Data.Documents.Campaign.MissionMold>()?.FirstOrDefault(mold => mold.carriers_required > 0) is { } offered ? new Mission(offered) : null);

    // A march set up from the home city to the free cell beside it, as the world map's actions set one up.
    private static StagingMarch Staging(MarchIntent intent) => new(Realm(), new RealmVector(NearX, NearY), intent);

    // A staging march as the march window holds it once set up: its origin the home city and its march made.
    private static StagingMarch FromHome(StagingMarch march)
    {
        march.SetOrigin(Player.GetCurrentPlayer()?.GetHomeCity());
        march.CreateMarch();
        return march;
    }

    private static Zorvikar.Client.Core.Settings.Keybinds.Keybind Binding(KeybindType type) =>
        KeybindingsManager.Instance?.GetStates() is { } states ? states.Get(type) : KeybindDefault.Get(type).GetKeyBind();

    private static Zorvikar.Client.Data.Model.Currencies.Currency? Stamina() =>
        Player.GetCurrentPlayer()?.CurrencySet.Get(Zorvikar.Client.Data.Model.Converters.CurrencyTypeConverter.Get(CurrencyType.Stamina));

    // What a run of the first mission costs in stamina, as its briefing reads it.
    private static long StaminaCost() =>
        Mission()?.GetCosts().Find(cost => cost.IsCurrency() && Zorvikar.Client.Data.Model.Converters.CurrencyTypeConverter.TryGet(cost.TargetSubtype, out CurrencyType type)
            && type == CurrencyType.Stamina)?.Quantity ?? 0;

    private static Carrier? FirstCarrier() => Player.GetCurrentPlayer()?.GetMarchCarriers().FirstOrDefault();

    private static Zorvikar.Client.Data.Model.Units.Unit? HomeUnit() => Player.GetCurrentPlayer()?.GetHomeCity()?.GetUnit("infantry_t1");

    // The first item the premium store sells that the player can pay for twice over, so that its quantity can be raised.
    private static Zorvikar.Client.Data.Model.Items.Item? StoreItem() =>
        new Zorvikar.Client.Features.Shop.Stores.BasicStore().GetStoreCategories().SelectMany(category => category.GetCategoryItems())
            .FirstOrDefault(item => Zorvikar.Client.Ui.Presentation.Items.ItemUtils.GetMaxAffordableQuantity(CurrencyType.VuveRazevidi, item, true) >= 2);

    private static Zorvikar.Client.Data.Model.Items.Item? HeldItem() => Player.GetCurrentPlayer()?.Inventory.Get("speedup_1h");

    private static BattleChapter? Chapter() => Player.GetCurrentPlayer()?.GetBattleChapter("chapter_1") ?? (CarrierBattleUtils.GetPellanChapters() is [var first, ..] ? first : null);

    private static BattleChapterMission? Mission() => Chapter()?.GetMissions() is [var first, ..] ? first : null;

    private static T? First<T>()
        where T : JsonGameMold => MoldManager.Get()?.GetMolds<T>()?.FirstOrDefault();

    private static long Realm() => Player.GetCurrentPlayer()?.GetRealmUid() ?? 0;

    private static Zorvikar.Client.Data.Model.Realms.Realm? RealmRecord() => Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetRealmCache(Realm())?.Realm;

    private static string? RealmSubtype() => Zorvikar.Client.Data.Rules.SharedWorldMapUtils.GetRealmCache(Realm())?.Realm?.Subtype;

    // The windows of a march out read its troops and its stage's end, which the server must hold for the walk to read
    // them against: the parts walking them send the player's march on its way to the free cell beside the city.
    internal static bool WalksAMarchOut(int part) => InPressPart(MarchBoostSpeedPanel.ContentKey, part) || InPressPart(MarchTroopInfoPanel.ContentKey, part);

    internal static void SendAMarchOut(LocalGameServer server)
    {
        const long owner = 1001;
        JsonObject held = server.World.FindOrMakePlayer(owner)!.Copy();
        JsonObject home = held["cities"]!.AsArray().OfType<JsonObject>().First(city => (string?)city["subtype"] == "home");
        long id = ServerCopy.Number(held["last_march_id"]) + 1;
        SeededMarches.Add(server, owner, id, MarchIntent.Gather, MarchStage.Marching, ((int)ServerCopy.Number(home["x"]), (int)ServerCopy.Number(home["y"])), (NearX, NearY), 60, 1800);
    }

    // The player's march out, as the server sent it; none for a player who has none out (the new player's account is
    // made at its first call, after the walk's set-up), whom these windows are not offered to.
    private static March? MarchSent() => Player.GetCurrentPlayer()?.GetMarches().FirstOrDefault(march => march.Stage == MarchStage.Marching);

    // The id of the march the recall windows are opened on, far past the few the server gives the player's marches in
    // a walk from the next after the data set's last: the march the walk sends out takes that next id, and a recall
    // window pressed on a march of its id called it home in a second, before the part's later windows read it.
    private const long RecalledMarchId = 1_000_000;

    // A march of the player's on its way to the free cell beside the city, with the city's first troops, of an id the
    // server holds no march of: a recall pressed on it is refused, and leaves every march out as it was.
    private static March MarchOut()
    {
        Player player = Player.GetCurrentPlayer()!;
        Zorvikar.Client.Data.Model.Cities.City home = player.GetHomeCity()!;
        March march = March.Create(home, player, NearX, NearY, MarchIntent.Gather);
        march.Id = RecalledMarchId;
        march.Stage = MarchStage.Marching;
        march.StageStartTime = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds();
        march.StageCompleteTime = march.StageStartTime + 120;
        return march;
    }
}
