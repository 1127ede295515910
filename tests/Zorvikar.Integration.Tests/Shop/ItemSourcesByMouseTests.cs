/*
 * Walks the client by mouse from the HUD to the item locator, then checks the groups it lists and
 * where each group's Go button lands. The constructor starts a local server with a client rig and
 * waits until the HUD takes clicks. Each test then calls OpenLocator, which goes through the
 * roster, the carriers window and one recruitment to its cost row, and every click there needs the
 * panel opened by the click before it. Click and Wait step the rig's frames until a condition
 * holds, so no test sleeps for a fixed time.
 */
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Campaign.Objectives;
using Zorvikar.Client.Features.Carriers;
using Zorvikar.Client.Features.Shop;
using Zorvikar.Client.Features.Shop.Sources;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Ui.Contracts.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Widgets;
using Zorvikar.Integration.Tests.Loading;

namespace Zorvikar.Integration.Tests.Shop;

/// <summary>
/// The program against the local server, by mouse: a zuvorav's recruitment costs the selka device the player lacks;
/// its cost row opens the item locator with the device's sources of every kind, and each source's Go leads to its content.
/// </summary>
public sealed class ItemSourcesByMouseTests : IDisposable
{
    private const string Kethra = "pellan_quillrunner";
    private const string Device = "item_selka_device";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row gets its own
    /// server and rig and sees no window left open by another.
    /// </summary>
    private readonly LoadingServer local = new("item-sources");
    private readonly LoadingRig rig;

    public ItemSourcesByMouseTests()
    {
        // A missing HUD or button only keeps the wait going, so neither needs to exist when the
        // scene is first reached.
        rig = local.Start();
        rig.StepUntil(() => rig.GameSceneReached && BaseHud.Instance?.SceneObject.GetComponentInChildren<HudCarriersButton>() is { } button
            && rig.Engine.WhyNotClickable(button.button!) == null, "the HUD's carriers button");
    }

    public void Dispose()
    {
        // The rig goes first, so the client is gone before the server it plays against.
        rig.Dispose();
        local.Dispose();
    }

    [Fact]
    public void TheMissingDevicesCostRowOpensTheLocatorWithASourceOfEveryKind()
    {
        LocateItemPanel locator = OpenLocator();

        Assert.Equal(Device, locator.itemSubtype);
        // The comparison is ordered: one group per type, sorted by type name. A missing, extra or
        // moved group fails here.
        Assert.Equal(["battle_chapter_mission", "battle_pass", "challenge", "location", "objective", "purchase", "structure", "supply_shop", "trial"],
            locator.groupElements.Select(g => g.itemSourceGroup.type));
        Assert.Contains(rig.Engine.ShownTexts(), t => t.Text == "Expedition (1)");
        Assert.Contains(rig.Engine.ShownTexts(), t => t.Text.StartsWith("Where to find", StringComparison.Ordinal));
        // The pass, the challenge, the bundle and a supply shop that is not the player's lead nowhere.
        Assert.All(locator.groupElements.Where(g => g.itemSourceGroup.type is "battle_pass" or "challenge" or "purchase" or "supply_shop"),
            g => Assert.False(Assert.Single(g.sourceElements).goToSourceButton!.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData("battle_chapter_mission")]
    [InlineData("objective")]
    [InlineData("location")]
    [InlineData("structure")]
    [InlineData("trial")]
    public void EachSourcesGoLeadsToItsContent(string type)
    {
        LocateItemPanel locator = OpenLocator();
        ItemSourceGroupElement group = locator.groupElements.Single(g => g.itemSourceGroup.type == type);
        // The group is expanded first and given five frames, since the Go button wanted below sits
        // in one of its rows.
        Click(group.expandButton!);
        rig.StepFrames(5);
        // The wheel over the list brings a row below its fold into view.
        Button go = Assert.Single(group.sourceElements).goToSourceButton!;
        // Ends at once if the button is already clickable, and after 100 turns at the latest; a
        // button still blocked then makes the Click below time out.
        for (int turns = 0; turns < 100 && rig.Engine.WhyNotClickable(go) != null; turns++)
        {
            var list = rig.Engine.WindowPointOf(locator.itemSourceTransform!);
            // X comes from the list and Y from the panel as a whole, both read anew on each turn.
            rig.Engine.MoveMouse(list.X, rig.Engine.WindowPointOf(locator).Y);
            rig.Engine.Scroll(0f, -3f);
            rig.StepFrames(5);
        }

        Click(go);

        switch (type)
        {
            case "battle_chapter_mission":
                // The chapter is open: its list, then its map at the mission.
                Wait(() => ActivityManager.IsCurrentPanelActive(WindowFactory.Instance!.GetExpeditionChapterMissionSelectWindow()), "the chapter's map");
                var map = Assert.IsType<ExpeditionMissionSelectPanel>(WindowFactory.Instance!.GetExpeditionChapterMissionSelectWindow()!.GetContentPanel());
                Assert.Equal(("chapter_1", 0), (map.normalModeChapter!.Subtype, map.chapterVisualIndex));
                // Two activities are expected because the chapter's list stays beneath the map; a
                // map opened alone would count one.
                Assert.Equal(2, ActivityManager.GetCurrentActivity()!.Count());
                break;
            case "objective":
                Wait(() => ActivityManager.IsCurrentPanelActive(WindowFactory.Instance!.GetObjectivesWindow()), "the objectives");
                var objectives = Assert.IsType<ObjectivesPanel>(WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel());
                Assert.Equal(ObjectivesTabType.Operations, objectives.shownTab);
                break;
            case "trial":
                // The trial leads to the same window as the objective, so only the tab tells the
                // two routes apart: Daily here, Operations there.
                Wait(() => ActivityManager.IsCurrentPanelActive(WindowFactory.Instance!.GetObjectivesWindow()), "the objectives");
                var daily = Assert.IsType<ObjectivesPanel>(WindowFactory.Instance!.GetObjectivesWindow()!.GetContentPanel());
                Assert.Equal(ObjectivesTabType.Daily, daily.shownTab);
                break;
            case "location":
                Wait(() => HudStateManager.Instance?.GetState() == HudState.WorldMap, "the world map");
                break;
            default:
                // The radar tower is not built: the build guide starts for it.
                Wait(() => CorePlayerController.GetLiteActionInProgress() is BuildStructureSoftTutorial, "the build guide");
                Assert.Equal(StructureTypeConverter.Get("radar_tower"), ((BuildStructureSoftTutorial)CorePlayerController.GetLiteActionInProgress()!).structureType);
                break;
        }
    }

    private LocateItemPanel OpenLocator()
    {
        Click(BaseHud.Instance!.SceneObject.GetComponentInChildren<HudCarriersButton>()!.button!);
        // The empty braces are a null check: the wait goes on until the roster is active and its
        // button is set, which the forgiving operator two lines down relies on.
        Wait(() => ActivityUtils.GetActivePanel() is CarrierListPanel { carriersButton: { } }, "the roster");
        rig.StepFrames(60);
        Click(((CarrierListPanel)ActivityUtils.GetActivePanel()!).carriersButton!);
        Wait(() => ActivityUtils.GetActivePanel() is CarriersPanel { listState.rows.Count: > 0 }, "the carriers window");
        rig.StepFrames(30);
        var carriers = (CarriersPanel)ActivityUtils.GetActivePanel()!;
        var buttons = new List<Button>();
        carriers.SceneObject.GetComponentsInChildren(buttons);
        // The tab is picked by its scene object's name, so renaming that object makes First throw.
        Click(buttons.First(b => b.SceneObject.Name == "Zuvoravs Button"));
        rig.StepFrames(5);
        CarrierListState list = carriers.listState!;
        Click(list.toggleButton!);
        Wait(() => list.GetCarrierElement(Kethra) != null, "the recruitable zuvoravs");
        Click(list.GetCarrierElement(Kethra)!.selectButton!);
        // The detail state must be current and the cost row active in the scene, or there would be
        // no cost to click.
        Wait(() => carriers.GetCurrentState() == carriers.detailState && carriers.detailState!.recruitCost is { SceneObject.ActiveInHierarchy: true },
            "the recruitment with its cost");

        Click(carriers.detailState!.recruitCost!.costButton!);

        ZorvikWindow window = WindowFactory.Instance!.GetItemLocateWindow()!;
        Wait(() => ActivityManager.IsCurrentPanelActive(window), "the locator");
        var locator = Assert.IsType<LocateItemPanel>(window.GetContentPanel());
        rig.StepFrames(30);
        return locator;
    }

    private void Click(Button button)
    {
        // Waits until the engine gives no reason against the click, then leaves two frames for it
        // to take effect before the caller looks at the result.
        Wait(() => rig.Engine.WhyNotClickable(button) == null, "a clickable " + button.SceneObject.Name);
        rig.Engine.Click(button);
        rig.StepFrames(2);
    }

    private void Wait(Func<bool> condition, string what) => rig.StepUntil(condition, what, TimeSpan.FromSeconds(30));
}
