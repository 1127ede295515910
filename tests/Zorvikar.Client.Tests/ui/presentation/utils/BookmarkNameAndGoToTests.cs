/*
 * Covers the default name BookmarkUtils gives a map cell, and GoToLocationAction, which brings up
 * the world map when needed before it runs its callback. The naming tests place a location or city
 * on a MarchGround and rely on the language texts loaded in the constructor. The go-to tests use
 * FakeStates as the HUD state manager, which records requests and changes state only when a test
 * calls Change. The journal keeps the order in which things happened.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.WorldMap;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.WorldMap.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Presentation.Utils;

public sealed class BookmarkNameAndGoToTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in declaration order, so the engine is up before the world is built;
    /// Dispose takes them down the other way round.
    /// </summary>
    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(withInstanceManager: true);
    private readonly List<string> journal = [];

    public BookmarkNameAndGoToTests()
    {
        // A name draws on both files: the client file supplies the formats, the server file the
        // text behind the key stored in the location's Name.
        var client = new LanguageFile();
        client.Add("~script_level_param_text", "Lv. {0}");
        client.Add("~script_player_location_bookmark_message", "{0}: {1}");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
        var server = new LanguageFile();
        server.Add("~location_iron_mine", "Iron Mine");
        LanguageContext.Instance.SetLanguageFile(server, LanguageFileType.Server);
    }

    public void Dispose()
    {
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// Level 3 appends " - Lv. 3" to the translated name, while level 0 drops the suffix
    /// altogether.
    /// </summary>
    [Theory]
    [InlineData(3, "Iron Mine - Lv. 3")]
    [InlineData(0, "Iron Mine")]
    public void ALocationIsNamedWithItsLevelFromOne(int level, string expected)
    {
        var player = world.Login();
        var ground = new MarchGround(world, player);
        var mine = ground.Location(10, 10);
        mine.Name = "~location_iron_mine";
        mine.Level = level;

        Assert.Equal(expected, BookmarkUtils.GetDefaultBookmarkName(player.GetRealmUid(), 10, 10));
    }

    [Fact]
    public void ACityIsNamedByItsOwnerAndAnEmptyCellNotAtAll()
    {
        var player = world.Login();
        var ground = new MarchGround(world, player);
        var city = ground.City(20, 20, 5005);
        ((Zorvikar.Client.Data.Model.Players.Player)city.Owner!).Name = "Marta";

        Assert.StartsWith("Marta: ", BookmarkUtils.GetDefaultBookmarkName(player.GetRealmUid(), 20, 20), StringComparison.Ordinal);
        // A cell with nothing on it gives null, not an empty string, so callers have to handle
        // that.
        Assert.Null(BookmarkUtils.GetDefaultBookmarkName(player.GetRealmUid(), 30, 30));
    }

    [Fact]
    public void OnTheWorldMapTheLandmarkIsReachedBeforeTheCallReturns()
    {
        // The action is handed no manager; adding this component to a scene object is enough for
        // it to be found.
        var states = new SceneObject("states").AddComponent<FakeStates>();
        states.State = HudState.WorldMap;

        // The callback runs inside Start when the world map is already showing, hence "reached"
        // comes before "returned" and no state is requested.
        new GoToLocationAction(4, 5, () => journal.Add("reached")).Start();
        journal.Add("returned");

        Assert.Equal(["reached", "returned"], journal);
        Assert.Empty(states.Asked);
    }

    [Fact]
    public void ElsewhereTheViewSwitchesAndTheLandmarkIsReachedOnceTheWorldMapShows()
    {
        var states = new SceneObject("states").AddComponent<FakeStates>();

        new GoToLocationAction(4, 5, () => journal.Add("reached")).Start();
        Assert.Equal([(HudState.WorldMap, true)], states.Asked);
        // A change to another state must not trigger the callback. The second switch to WorldMap
        // below proves that the action stops listening after the first.
        states.Change(HudState.RegionMap);
        Assert.Empty(journal);
        states.Change(HudState.WorldMap);
        states.Change(HudState.WorldMap);

        Assert.Equal(["reached"], journal);
    }

    private sealed class FakeStates : CoreHudStateManager
    {
        public HudState State { get; set; } = HudState.PlayerBase;

        public List<(HudState, bool)> Asked { get; } = [];

        public override HudState GetState() => State;

        /// <summary>
        /// Only records the request and leaves State alone, so the test decides when the switch is
        /// complete.
        /// </summary>
        public override void SetState(HudState state, bool animate) => Asked.Add((state, animate));

        public void Change(HudState state)
        {
            // Set before the event fires, so that a listener calling GetState sees the new state.
            State = state;
            FireStateChangedEvent(state);
        }
    }
}
