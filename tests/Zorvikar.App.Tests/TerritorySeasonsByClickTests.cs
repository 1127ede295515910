using System.Text.Json.Nodes;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.LocalServer.Tests.Rules;

namespace Zorvikar.App.Tests;

/// <summary>
/// The territory seasons window by mouse in the program, its realm 1 given one season (or none) of its own: the
/// region map's season header names the phase, and its season button opens the window on that phase's page, on
/// the window's own background.
/// </summary>
public sealed class TerritorySeasonsByClickTests
{
    private const long Hour = 3600;

    // The realm's season as (start, length) in hours from now; no length for a realm without seasons.
    [Theory]
    [InlineData(-48L, 24L, "Inactive", "TERRITORY SEASON: ENDED")]
    [InlineData(10L, 24L, "Upcoming", "TERRITORY SEASON: UPCOMING")]
    [InlineData(0L, 0L, "None", "TERRITORY SEASON: INACTIVE")]
    public void TheSeasonButtonOpensThePageOfTheRealmsPhase(long startsIn, long lasts, string page, string title)
    {
        using DataSetCopy data = DataSetCopy.Make(_ => { });
        string realms = Path.Combine(data.Folder, "realms.json");
        JsonObject file = JsonNode.Parse(File.ReadAllText(realms))!.AsObject();
        file["seasons"] = lasts == 0 ? new JsonArray() : new JsonArray(new JsonObject
        {
            ["realm"] = 1, ["subtype"] = "territory_season_1", ["starts_in"] = startsIn * Hour, ["lasts"] = lasts * Hour,
        });
        File.WriteAllText(realms, file.ToJsonString());
        using var program = new ProgramOnLocalServer("territory-seasons-" + page.ToLowerInvariant(), data.Folder);
        TestEngine engine = program.Engine;
        WorldRingClicks.OpenWorld(program);

        engine.Click(BaseHud.Instance!.BehindRightHUDMenu!.regionsButton!);
        RegionMapPanel? map = null;
        program.StepUntil(() => (map = WindowFactory.Instance?.GetRegionMapPanel()?.GetContentPanel() as RegionMapPanel) is { territorySeason: not null, territoryButton: { } button }
            && engine.WhyNotClickable(button) == null, "the region map's season button");
        engine.StepFor(0.5);
        Assert.Equal(title, map!.territorySeason!.titleText!.Text);

        engine.Click(map.territoryButton!);
        TerritorySeasonsMainPanel? seasons = null;
        program.StepUntil(() => (seasons = WindowFactory.Instance?.GetTerritorySeasonsMainPanel()?.GetContentPanel() as TerritorySeasonsMainPanel) is { LeftPanel: not null }
            && ActivityManager.IsCurrentPanelActive(typeof(TerritorySeasonsMainPanel), true), "the seasons window");
        engine.StepFor(0.6);

        Assert.Equal("TerritoryState" + page, seasons!.GetCurrentState()!.GetType().Name);
        Assert.Equal((1, 4, 1), (seasons.RightPanel!.topContentTransform!.SceneObject.Children.Count(c => c.Name == "Season Progress"),
            seasons.RightPanel.rankRewardTiersContainer!.SceneObject.Children.Count, seasons.RightPanel.scrollContentTransform!.SceneObject.Children.Count));
        // The window stands on its own background picture, not over the map showing through.
        Zorvikar.Engine.Ui.Graphics.Image picture = BaseHud.Instance!.panelBackground!.backgroundImage!;
        Assert.Equal(TerritorySeasonsMainPanel.BackgroundSprite, picture.ActiveSprite?.Name);
        Assert.Contains(engine.ShownGraphics(), shown => ReferenceEquals(shown.Graphic, picture) && shown.Alpha > 0.8f);
        Assert.Empty(engine.Logs.Where(entry => entry.Type is LogType.Error or LogType.Exception or LogType.Assert).Select(entry => entry.Message));
        Assert.DoesNotContain(engine.Logs, entry => entry.Message.StartsWith("Language entry for", StringComparison.Ordinal));
    }
}
