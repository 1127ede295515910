/*
 * Covers the rule for new player names and the window for choosing a portrait, both against a
 * logged-in player. The rename test validates a task directly, without any window. The portrait
 * tests go through Open, which sets the portrait count, logs in, builds the window and shows it,
 * and then they click portraits and watch the equip button change between disabled, buying and
 * using a held item.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Items;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Carriers.Profiles.Edit;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Carriers.Profiles.Edit;

/// <summary>The rename rule and the portrait window, on a logged-in player whose server offers ten portraits.</summary>
public sealed class ProfileEditWindowsTests : IDisposable
{
    /// <summary>
    /// Both items can be bought with currency1, and the portrait item's price of 100 is the figure
    /// the equip button later shows.
    /// </summary>
    private const string Documents = """
        {"item": {"_subtypes": {
          "player_rename": {"name": "~rename", "purchasable": true, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 200}]}]},
          "player_icon": {"name": "~icon", "purchasable": true, "item_costs": [{"costs": [{"subtype": "currency", "target_subtype": "currency1", "quantity": 100}]}]}}}}
        """;

    private readonly TestEngine engine = TestEngine.Start(configure: settings => settings with { QuietConsole = true });
    private readonly PlayerWorld world = new(Documents);

    public void Dispose()
    {
        world.Dispose();
        engine.Dispose();
    }

    /// <summary>
    /// The rejected names break one rule at a time: two characters, seventeen characters, a doubled
    /// space within an allowed length, and three words that total only thirteen characters.
    /// </summary>
    [Theory]
    [InlineData("New Name", true)]
    [InlineData("ab", false)]
    [InlineData("abcdefghijklmnopq", false)]
    [InlineData("a  b", false)]
    [InlineData("one two three", false)]
    public void TheRenameTaskTakesOnlyANameOfThreeToSixteenCharactersInOneOrTwoWords(string name, bool valid)
    {
        Player player = world.Login();
        // Holding the rename item keeps a missing item from being the reason for a refusal, so the
        // result depends on the name. The task is given no player, so the login must come first.
        player.Inventory.AddItem(PlayerRenameTask.RenameItemSubtype, 1, true);

        Assert.Equal(valid, new PlayerRenameTask(name, ActionLocation.PlayerProfile).Validate());
    }

    [Fact]
    public void TenPortraitsMakeRowsOfFourFourAndTwoWithTheCurrentOneSelectedAndOff()
    {
        PlayerChangeAvatarPanel panel = Open(icon: 2);

        // Ten portraits fill rows of four until two are left, and the last row holds just those
        // two without padding.
        Assert.Equal([4, 4, 2], panel.rows.Select(row => row.SceneObject.Transform.ChildCount));
        Assert.Same(panel.components[2], panel.selectedComponent);
        Assert.Equal(ButtonType.Disabled, panel.equipButton!.buttonType);
        // With no portrait item held, the button shows the item's price and offers to buy and use
        // it in one step.
        Assert.Equal(("100", "BUY AND USE"), (panel.equipButton.labelText!.Text, panel.equipButton.extraText!.Text));

        engine.Click(panel.components[7].button!);
        engine.StepFrames(2);
        // The shown name counts from one while the components count from zero, so index 7 reads
        // "Icon 8".
        Assert.Equal((ButtonType.Default, "Icon 8"), (panel.equipButton.buttonType, panel.selectedAvatarName!.Text));
        Assert.False(panel.components[2].isSelected);

        // Going back to the portrait already worn must disable the button again, because there
        // would be nothing to change.
        engine.Click(panel.components[2].button!);
        engine.StepFrames(2);
        Assert.Equal(ButtonType.Disabled, panel.equipButton.buttonType);
    }

    [Fact]
    public void AHeldPortraitItemIsEquippedWithoutAPurchase()
    {
        // One held item replaces the price with "Equip", even while the current portrait is the
        // one selected.
        PlayerChangeAvatarPanel panel = Open(icon: 0, items: 1);
        Assert.Equal("Equip", panel.equipButton!.labelText!.Text);

        engine.Click(panel.components[3].button!);
        engine.StepFrames(2);
        engine.Click(panel.equipButton.Button!);
        engine.StepFrames(2);

        Player player = Player.GetCurrentPlayer()!;
        // Equipping stores the chosen index and uses up the single item. The chosen portrait is
        // now the current one, which is why the button turns off again.
        Assert.Equal((3, 0), (player.PlayerIcon, player.Inventory.Quantity(PlayerChangeAvatarPanel.ChangeIconItemSubtype)));
        Assert.Equal(ButtonType.Disabled, panel.equipButton.buttonType);
    }

    /// <summary>
    /// Opens the portrait window for a player wearing the given icon. With items left at zero
    /// nothing is added to the inventory, so the window takes the purchase route.
    /// </summary>
    private PlayerChangeAvatarPanel Open(int icon, int items = 0)
    {
        var config = new Zorvikar.Client.Core.ServerConfig();
        Zorvikar.Client.Core.SharedJsonConfig.Parse(config, JsonNode.Parse("""{"game": {"player_icons": 10}}"""));
        // The portrait count comes from the server config, so it has to be on the session before
        // the panel is initialised and lays out its rows.
        world.Session.SetServerConfig(config);
        Player player = world.Login(PlayerWorld.SnapshotWith(("player_icon", icon)));
        if (items > 0)
        {
            player.Inventory.AddItem(PlayerChangeAvatarPanel.ChangeIconItemSubtype, items, true);
        }

        TestCanvasScene.Show(engine, world.Game);
        WindowFactory factory = new SceneObject("Window Factory").AddComponent<WindowFactory>();
        ProfileEditWindows.Register(factory);
        ActivityManager.GetActivityManager().ActivityPresenter = new EngineAdvancedActivityPresenter(new ZorvikPanelPresenterProvider());
        WindowResult<ZorvikContentPanel> made = factory.GetChangePlayerAvatarWindow()!.Value;
        var panel = (PlayerChangeAvatarPanel)made.contentPanel;
        // The factory returns the window and its content separately; the content is initialised
        // first, then the window is opened as an activity and given frames to appear before any
        // click.
        panel.Init();
        ActivityManager.NewActivity(made.window, false);
        engine.StepFrames(3);
        return panel;
    }
}
