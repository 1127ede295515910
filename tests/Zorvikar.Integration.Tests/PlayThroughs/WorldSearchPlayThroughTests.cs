using System.Text.Json.Nodes;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Features.WorldMap.Actions;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

using static Zorvikar.Integration.Tests.PlayThroughs.PlaySteps;

namespace Zorvikar.Integration.Tests.PlayThroughs;

/// <summary>
/// The data set's player 1001 searches the world map for iron: with a radar tower in the city the camera goes to the
/// nearest iron mine and its panel offers the gathering beside the search window; without one the window says what to
/// build and where, since the scan needs it, and dims its button.
/// </summary>
[Zorvikar.Client.Tests.Framework.LongCases]
public sealed class WorldSearchPlayThroughTests : IDisposable
{
    private const long Veteran = 1001;

    // The data set's iron mine nearest the veteran's home.
    private const int MineX = 110;
    private const int MineY = 126;

    private readonly string folder = PlayThrough.NewDataFolder("search");
    private readonly DrivenClock clock = new(new DateTimeOffset(2026, 6, 1, 8, 0, 0, TimeSpan.Zero));

    public void Dispose() => PlayThrough.DeleteDataFolders(folder);

    [Fact]
    public void ASearchForMetalTakesTheCameraToTheNearestMineWhosePanelShowsBesideTheSearchWindow()
    {
        PlayThrough.BindDevice(folder, Veteran, state => state["cities"]![0]!["structures"]!.AsArray()
            .Add(new JsonObject { ["subtype"] = "radar_tower", ["uid"] = 6999, ["level"] = 1, ["x"] = 7, ["y"] = 7 }));
        using var play = new PlayThrough(folder, clock);
        SearchForMetal(play);

        // Each category's tile shows its location's picture above its name, not an empty area.
        Assert.All(play.Find<SearchPanel>()!.NodeElements, tile => Assert.True(
            tile.locationImage is { Enabled: true, Sprite: { } sprite } && sprite.Name != Zorvikar.Engine.Assets.Sprites.PlaceholderSprites.FallbackName,
            $"the {tile.text?.Text} tile's picture"));

        play.StepUntil(() => WorldMapSelectionController.Instance?.Selection?.GetSelection() is { x: MineX, y: MineY }, "the iron mine selected", TimeSpan.FromSeconds(30));
        Assert.True(play.Context.Read(ActivityManager.HasActivity), "the search window closed");

        // The mine's panel opens beside the window, in sight and taking clicks; its gathering opens the march.
        play.StepFrames(60);
        Assert.True(play.Find<Zorvikar.Client.Features.WorldMap.Info.WorldmapLocationsInfoHeader>()?.valueIcon is { Sprite: { } iron } icon && icon.SceneObject.ActiveInHierarchy
            && iron.Name != Zorvikar.Engine.Assets.Sprites.PlaceholderSprites.FallbackName, "the mine's amount beside its currency's picture");
        TapButtonOf(play, "Gather");
        play.StepUntil(() => Zorvikar.Client.Ui.Widgets.ActivityUtils.GetActivePanel() is { } top && top is not SearchPanel, "the march window over the search", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    [Fact]
    public void WithoutARadarTowerTheSearchSaysToBuildOne()
    {
        PlayThrough.BindDevice(folder, Veteran);
        using var play = new PlayThrough(folder, clock);
        SearchForMetal(play);

        // The veteran's headquarters stands at level 3; the tower's card waits under Tactical for level 4.
        play.StepUntil(() => play.Engine.ShownTexts().Any(shown => shown.Text == "Build a Radar Tower (Build, Tactical, from Headquarters level 4) to search the map."),
            "the refusal's words", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(play.Engine.ShownTexts(), shown => shown.Text == "Nothing found.");
        Assert.False(play.Find<SearchPanel>()!.searchButton!.Interactable, "the search button dim beside the reason");
        Assert.DoesNotContain(play.Faults, PlayThroughLog.IsFault);
    }

    private static void SearchForMetal(PlayThrough play)
    {
        play.AcceptTheTerms();
        WaitForTheCity(play);
        ClaimTheDaysReward(play);
        play.Tap("World");
        WaitForTheWorldMap(play);
        play.Tap("Search");
        play.StepUntil(() => play.Find<SearchPanel>() is { IsReady: true, NodeElements.Count: > 0 }, "the search window's categories", TimeSpan.FromSeconds(30));
        play.Tap("Metal");
        SearchPanel panel = play.Find<SearchPanel>()!;
        play.Context.Run(() => play.Engine.Click(panel.searchButton!));
        play.StepFrames(30);
    }
}
