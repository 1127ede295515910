/*
 * Takes the panel through one round trip to the server's /realm/position call, with a started rig
 * and a fresh panel under a bare HUD object for each test. A test selects a cell with
 * SetTileSelection, asks for its contents with ShowOccupiedTileInfo, then steps the client's
 * frames until the answer has had its effect. One test checks the built blocks against the data
 * set's numbers, the other that a late answer is dropped.
 */
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Features.WorldMap.Info;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Integration.Tests.Tasks;
using Zorvikar.LocalServer.Rules;

namespace Zorvikar.Integration.Tests.WorldMap;

/// <summary>
/// The world map's information panel over a cell whose grid the client has not cached: it asks the local server
/// what stands there and shows the server's food tile, unless the selection moved on before the answer came.
/// </summary>
public sealed class InfoPanelPositionTests : IDisposable
{
    // The data set's food tile: 400 an hour, 600 left.
    private const int FoodX = 110;
    private const int FoodY = 126;

    private readonly GameRig rig = GameRig.Start();
    private readonly WorldMapInfoPanel panel;

    public InfoPanelPositionTests()
    {
        var hud = new SceneObject("Hud");
        hud.EnsureRectTransform();
        panel = WorldMapInfoPanel.Blueprint.Instantiate(hud);
        panel.SceneObject.SetActive(true);
    }

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AnUncachedCellIsAskedOfTheServerAndItsFoodTileShowsTheServersYieldAndStock()
    {
        panel.SetTileSelection(null, ScriptedRealm.RealmUid, ScriptedRealm.RealmSubtype, FoodX, FoodY, null, null);

        panel.ShowOccupiedTileInfo(SharedWorldMapUtils.GetRealmCache(ScriptedRealm.RealmUid), null);
        // No frame has been stepped yet, so the spinner must come on within the call itself.
        Assert.True(panel.IsSpinnerShown);
        rig.Client.StepUntil(() => panel.SceneObject.GetComponentInChildren<ResourceGatherInfo>() != null, "the food tile's gather block");

        Assert.EndsWith($"realm_uid={ScriptedRealm.RealmUid}&x={FoodX}&y={FoodY}", rig.LastCall("/realm/position"));
        var gather = panel.SceneObject.GetComponentInChildren<ResourceGatherInfo>()!;
        // The time to empty the tile is 600 left at 400 an hour, so 1.5 hours or 5400 seconds.
        Assert.Equal(TimeUtils.GetTimeDurationText(5400), gather.clearanceValue!.Text);
        Assert.Equal(SharedFormatUtils.DisplayShortenedValue(600), panel.SceneObject.GetComponentInChildren<WorldmapLocationsInfoHeader>()!.valueText!.Text);
        Assert.False(panel.IsSpinnerShown);
    }

    [Fact]
    public void AnAnswerThatComesAfterTheSelectionMovedOnBuildsNothing()
    {
        panel.SetTileSelection(null, ScriptedRealm.RealmUid, ScriptedRealm.RealmSubtype, FoodX, FoodY, null, null);
        panel.ShowOccupiedTileInfo(SharedWorldMapUtils.GetRealmCache(ScriptedRealm.RealmUid), null);

        panel.Clear();
        // ShowOccupiedTileInfo is not called for this new cell, so a block built from here on
        // could only come from the first request's answer.
        panel.SetTileSelection(null, ScriptedRealm.RealmUid, ScriptedRealm.RealmSubtype, FoodX + 1, FoodY, null, null);
        rig.Client.StepUntil(() => rig.Server.Answers.Any(answer => answer.Call.Path == "/realm/position"), "the server's answer");
        // The wait above ends once the server has answered, not once the client has handled it;
        // these frames give the late answer its chance to build something.
        rig.Client.StepFrames(30);

        Assert.Empty(panel.containerComponents);
        Assert.False(panel.IsSpinnerShown);
    }
}
