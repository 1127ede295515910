/*
 * Follows one seeded march from the map to its troop window. The constructor puts the march on the
 * server, the test taps the mine and waits for the march's header, and the header's info button
 * opens the window. The window is then compared with the server and with the ten troops expected.
 */
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Features.WorldMap.Troops;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using static Zorvikar.Client.Assets.Sprites.WorldTileActionType;

namespace Zorvikar.App.Tests;

/// <summary>
/// The troops of the player's own march in the program, by mouse against a local server: the march gathering at the
/// iron mine beside home, tapped, then its header's info button.
/// </summary>
public sealed class WorldMarchTroopsByClickTests : IDisposable
{
    private const long FirstPlayer = 1001;
    private const long OwnMarch = 41;

    private static readonly RealmVector Mine = new(110, 126);

    private readonly ProgramOnLocalServer program = new("world-march-troops");

    /// <summary>
    /// Seeded before the test opens the world, already in its gathering stage. With 3600 seconds of
    /// that stage left, the march does not start home while the test runs.
    /// </summary>
    public WorldMarchTroopsByClickTests() =>
        SeededMarches.Add(program.Server, FirstPlayer, OwnMarch, MarchIntent.Gather, MarchStage.Interacting, (100, 120), (Mine.x, Mine.y), 60, 3600);

    private TestEngine engine => program.Engine;

    public void Dispose() => program.Dispose();

    [Fact]
    public void TheOwnMarchsInfoButtonOpensItsTroopsByUnitType()
    {
        WorldRingClicks.OpenWorld(program);
        // The recall action is offered for the tapped cell, which shows that the march was found
        // there and not just the mine.
        WorldRingClicks.TapAndFind(program, Mine, RecallMarch);

        WorldMapMarchInfoHeader? header = null;
        // The header is captured while polling, so the time-out message can tell a missing header
        // from a button that is there but blocked.
        program.StepUntil(() => (header = WorldMapActionsPanel.ShowOnHud()?.InfoPanel?.SceneObject.GetComponentInChildren<WorldMapMarchInfoHeader>()) is { } shown
            && shown.infoButton!.SceneObject.ActiveInHierarchy && engine.WhyNotClickable(shown.infoButton) == null,
            () => "the march's info button: " + (header?.infoButton is { } button ? engine.WhyNotClickable(button) : "no header"));
        engine.Click(header!.infoButton!);

        MarchTroopInfoPanel? troops = null;
        program.StepUntil(() => (troops = WindowFactory.Instance?.GetMarchTroopInfoPanel()?.contentPanel as MarchTroopInfoPanel) is { } shown
            && shown.SceneObject.ActiveInHierarchy && ActivityManager.IsCurrentPanelActive(typeof(MarchTroopInfoPanel), true), "the march's troops");
        Assert.Equal(OwnMarch, troops!.march!.Id);
        WindowAgreementClicks.AssertAgreesWithTheServer(program, troops.GetWindow()!);
        Assert.Equal("10 Troops", troops.overviewComponent!.troopValue!.Text);
        // Flattens the categories of all rows into one list, so Single proves that one unit type
        // is shown in the whole window, not one per row.
        UnitCategoryComponent category = Assert.Single(troops.unitsContainer!.rowElements.SelectMany(row =>
        {
            var found = new List<UnitCategoryComponent>();
            row.GetComponentsInChildren(found);
            return found;
        }));
        // The only category holds all 10 of the 10 troops, hence 100%.
        Assert.Equal(("10", "100%"), (category.quantityText!.Text, category.percentageText!.Text));
        Assert.Null(troops.squadComponent);
        Assert.Empty(engine.Logs.Where(entry => entry.Type is Zorvikar.Engine.LogType.Error or Zorvikar.Engine.LogType.Exception).Select(entry => entry.Message));
    }
}
