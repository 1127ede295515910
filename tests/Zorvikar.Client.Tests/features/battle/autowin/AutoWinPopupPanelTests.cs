/*
 * Opens the auto-win popup for a logged-in player and checks how its quantity, step buttons and
 * accept label move together. The constructor logs in, builds a window rig around that game and
 * puts the popup on the rig's canvas; each test then calls Open and presses the steps through
 * their handlers. The price is 5 a run, so the accept label should read five times the quantity.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Currencies;
using Zorvikar.Client.Features.Battle.AutoWin;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Battle.AutoWin;

/// <summary>The auto-win popup's quantity between 1 and the most runs allowed, and the total cost it shows.</summary>
public sealed class AutoWinPopupPanelTests : IDisposable
{
    private readonly PlayerWorld world = new("""{"currency": {"_subtypes": {"currency11": {"name": "~stamina"}}}}""");
    private readonly GameWindowRig rig;
    private readonly AutoWinPopupPanel popup;

    public AutoWinPopupPanelTests()
    {
        world.Login();
        rig = new GameWindowRig(manager: world.Game);
        var game = (GameManager)GameClient.GetManager()!;
        popup = AutoWinPopupPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
    }

    /// <summary>
    /// Taken down in the reverse order of building: the rig uses the world's game, so it goes
    /// first. The player controller is fetched through the session and may be absent, hence the
    /// null check.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        world.Session.GetPlayerController()?.Dispose();
        world.Dispose();
    }

    private void Open(int max) => popup.Init(null, max, new BattleChapter("battle_chapter", "wilds"), 0, 5, Currency.Create("currency11", 40)!);

    private (ButtonType Minus, ButtonType Plus) Buttons() => (popup.minusButton!.buttonType, popup.plusButton!.buttonType);

    [Fact]
    public void WithOneRunAllowedBothStepsAreDisabled()
    {
        // With a maximum of 1 the quantity stands at both its limits at once, so neither step has
        // anywhere to go.
        Open(1);

        Assert.Equal((ButtonType.Disabled, ButtonType.Disabled), Buttons());
        Assert.Equal(("1", "5"), (popup.inputField!.Text, popup.acceptButton!.labelText!.Text));
    }

    [Fact]
    public void AtTheMostRunsAllowedPlusIsDisabledAndTheAcceptShowsTheTotalCost()
    {
        Open(5);
        // Four presses lead from 1 to 5 and two more must change nothing. Calling the handler
        // directly passes by the button's disabled state, so the limit has to hold in the handler
        // itself.
        for (var i = 0; i < 6; i++)
        {
            popup.OnPlusButtonClick();
        }

        Assert.Equal((5, "5", "25"), (popup.currentQuantity, popup.inputField!.Text, popup.acceptButton!.labelText!.Text));
        Assert.Equal((ButtonType.Default, ButtonType.Disabled), Buttons());
        Assert.False(popup.plusButton!.Button!.Interactable);

        // The same at the lower end: four presses lead back to 1 and the last two are ignored.
        for (var i = 0; i < 6; i++)
        {
            popup.OnMinusButtonClick();
        }

        Assert.Equal((1, ButtonType.Disabled), (popup.currentQuantity, popup.minusButton!.buttonType));
    }

    [Fact]
    public void OpenedAgainThePopupStartsAtOneRun()
    {
        Open(5);
        popup.OnPlusButtonClick();
        popup.OnPlusButtonClick();
        popup.SceneObject.SetActive(false);

        // Init runs while the popup is still hidden at 3 runs, and the activation follows. The
        // quantity, text and cost must all be reset by then and must survive being switched on.
        Open(5);
        popup.SceneObject.SetActive(true);

        Assert.Equal((1, "1", "5"), (popup.currentQuantity, popup.inputField!.Text, popup.acceptButton!.labelText!.Text));
    }
}
