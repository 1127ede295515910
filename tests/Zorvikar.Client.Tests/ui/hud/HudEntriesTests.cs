using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Ui.Contracts.Alliance;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Contracts.Chat;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Contracts.Settings;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Contracts.Structures;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Contracts.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Hud;

/// <summary>Each entry the HUD, its widgets and the other features call a feature by is given to the window factory by the feature that owns it.</summary>
public sealed class HudEntriesTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly WindowFactory windows;

    public HudEntriesTests()
    {
        windows = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        WindowContentRegistry.RegisterAll(windows);
    }

    public void Dispose() => process.Dispose();

    [Theory]
    [InlineData(typeof(IBuildMenu), "Zorvikar.Client.Features.City")]
    [InlineData(typeof(ICityStructures), "Zorvikar.Client.Features.City")]
    [InlineData(typeof(IRealmListWindow), "Zorvikar.Client.Features.WorldMap.Realms")]
    [InlineData(typeof(IWorldViews), "Zorvikar.Client.Features.Tutorial.Lite")]
    [InlineData(typeof(IMarchWindow), "Zorvikar.Client.Features.Marches")]
    [InlineData(typeof(IMarchActionWindows), "Zorvikar.Client.Features.Marches")]
    [InlineData(typeof(IObjectiveGuide), "Zorvikar.Client.Features.Tutorial.Lite")]
    [InlineData(typeof(IOffRailsIndicator), "Zorvikar.Client.Features.Tutorial")]
    [InlineData(typeof(IRoamingBrakkas), "Zorvikar.Client.Features.WorldMap.Brakka")]
    [InlineData(typeof(IMainMenuWindow), "Zorvikar.Client.Features.Settings")]
    [InlineData(typeof(ICommunityPages), "Zorvikar.Client.Features.Settings")]
    [InlineData(typeof(IChatWindow), "Zorvikar.Client.Features.Chat")]
    [InlineData(typeof(IRequirementGuides), "Zorvikar.Client.Features.Tutorial.Lite")]
    [InlineData(typeof(ITutorialScreen), "Zorvikar.Client.Features.Tutorial.Ui")]
    [InlineData(typeof(IExpeditionMissions), "Zorvikar.Client.Features.Campaign")]
    [InlineData(typeof(IItemRewardWindow), "Zorvikar.Client.Features.Shop.Rewards")]
    [InlineData(typeof(IMissionRewardWindow), "Zorvikar.Client.Features.Shop.Rewards")]
    [InlineData(typeof(IItemActions), "Zorvikar.Client.Features.Shop")]
    [InlineData(typeof(IBattleScene), "Zorvikar.Client.Features.Battle.Field")]
    [InlineData(typeof(IHudChat), "Zorvikar.Client.Features.Chat")]
    [InlineData(typeof(IPlayerBlocking), "Zorvikar.Client.Features.Chat")]
    [InlineData(typeof(IAllianceHelpRequests), "Zorvikar.Client.Features.Alliance.Help")]
    [InlineData(typeof(IShopPopups), "Zorvikar.Client.Features.Shop")]
    [InlineData(typeof(IStructureWindows), "Zorvikar.Client.Features.Structures")]
    [InlineData(typeof(IAllianceTerritoryWindow), "Zorvikar.Client.Features.Alliance.Territory")]
    [InlineData(typeof(INotificationRows), "Zorvikar.Client.Features.Inbox")]
    [InlineData(typeof(IAllianceStores), "Zorvikar.Client.Features.Shop.Alliance")]
    [InlineData(typeof(IAllianceRallies), "Zorvikar.Client.Features.Alliance.Rallies")]
    [InlineData(typeof(IWorldMapParts), "Zorvikar.Client.Features.WorldMap")]
    public void TheFeatureThatOwnsAnEntryGivesIt(Type contract, string feature)
    {
        object? entry = typeof(WindowFactory).GetMethod(nameof(WindowFactory.GetEntry))!.MakeGenericMethod(contract).Invoke(windows, null);

        Assert.Equal(feature, entry?.GetType().Namespace);
    }
}
