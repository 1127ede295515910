/*
 * Checks the number that the squad button's badge shows for carriers the player has the gold to
 * buy. Each case builds a small world of carrier documents at one price, logs in a player holding
 * 100 gold, puts the button on a test canvas and compares the badge text. The engine starts with
 * the fixture, while the world is created by the placing helper, because its documents differ from
 * case to case.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Documents.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;

namespace Zorvikar.Client.Tests.Ui.Hud.Widgets.Buttons;

public sealed class HudSquadButtonTests : IDisposable
{
    private const string Snapshot = """
        {"type": "player", "subtype": "player", "uid": 1, "name": "Squad", "realm": 5, "home_realm": 5,
         "currencies": [{"subtype": "gold", "quantity": 100}]}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private PlayerWorld? world;

    public void Dispose()
    {
        world?.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// With 100 gold, ten carriers at 1 give "9+", the capped form, and three give "3". At a price
    /// of 500 none is affordable, so the badge is inactive, which the test reads as null.
    /// </summary>
    [Theory]
    [InlineData(10, 1, "9+")]
    [InlineData(3, 1, "3")]
    [InlineData(3, 500, null)]
    [InlineData(0, 1, null)]
    public void TheBadgeCountsTheRecruitsThePlayerCanPayFor(int carriers, int price, string? shown)
    {
        HudSquadButton button = Place(carriers, price);

        Assert.Equal(shown, button.hudNotificationInstance!.SceneObject.ActiveSelf ? button.hudNotificationInstance.text!.Text : null);
    }

    private HudSquadButton Place(int carriers, int price)
    {
        IEnumerable<int> numbers = Enumerable.Range(1, carriers);
        // Only the second level of each carrier has a cost. With zero carriers the range is empty
        // and the joined text still closes into valid JSON.
        string server = "{\"currency\": {\"_subtypes\": {\"gold\": {}}}, \"carrier\": {\"_subtypes\": {"
            + string.Join(", ", numbers.Select(n => $$"""
                "c{{n}}": {"levels": [{"subtype": "c{{n}}_0"}, {"subtype": "c{{n}}_1", "buy_costs": [{"subtype": "currency", "target_subtype": "gold", "quantity": {{price}}}]}]}
                """)) + "}}}";
        string client = "{\"carrier\": {\"_subtypes\": {" + string.Join(", ", numbers.Select(n => $$"""
            "c{{n}}": {"unlockable": true}
            """)) + "}}}";
        world = new PlayerWorld(server);
        world.Login(Snapshot);
        MoldManager clientMolds = MoldManagerInit.ClientInit();
        Assert.True(DocumentFiles.Load(clientMolds, client));
        // The client documents must be in place before the button is instantiated and the engine
        // stepped, since the badge is read straight after that.
        world.Game.SetClientMoldManager(clientMolds);
        GameScene scene = TestCanvasScene.Show(engine, world.Game);
        HudSquadButton button = HudSquadButton.Blueprint.Instantiate<HudSquadButton>(scene.GetCanvas()!.SceneObject, BlueprintPlacement.Normalised2D);
        engine.Step();
        return button;
    }
}
