/*
 * Clicks the troop page's confirm button and checks what is sent, how much food the player holds
 * and whether the page can be used. Open builds the rig, installs the command queue and the cost
 * configuration, then opens a gather; Confirm goes on to type 20 troops and click. The queued
 * command stays unanswered until a test calls its OnFailure and dispatches the world, so the time
 * between click and reply can be examined, or the window closed in it.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// The troop page's confirm button with a march cost of 10 food, against a command handler whose replies the test
/// gives: the cost leaves with the march and comes back once when the server refuses it, also after the window closed.
/// </summary>
public sealed class MarchConfirmTests : IDisposable
{
    /// <summary>
    /// Has to equal march_cost_quantity in the JSON that Open passes on, since the expected food is
    /// computed from it.
    /// </summary>
    private const long Cost = 10;

    private MarchWindowRig rig = null!;
    private QueuedCommands commands = null!;

    private TestEngine engine => rig.engine;

    /// <summary>
    /// Null-conditional because rig is set in Open; a test that fails before then still disposes
    /// without a second error.
    /// </summary>
    public void Dispose() => rig?.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARefusedMarchGivesItsCostBackOnceAndAnOpenPageIsUsableAgain(bool closedFirst)
    {
        MarchConfirmSharedButtonContainer buttons = Confirm(cost: true);
        NetCommand sent = Assert.Single(commands.Take());
        Assert.Equal("/city/march", sent.Command);
        Assert.Equal(MarchWindowRig.Food3 - Cost, MarchWindowRig.HeldFood());
        Assert.False(buttons.confirmButton!.Interactable, "the button waits for the answer");
        if (closedFirst)
        {
            engine.Click(MarchWindowRig.Window().closeButton!);
            Assert.True(engine.StepUntil(() => !ActivityManager.HasActivity()), "the window closes");
        }

        // The server's refusal, delivered by hand. With two dispatches run, an exact return to
        // Food3 rules out a second refund of 10 as well as a missing one.
        sent.OnFailure(new NetCommandRequest(1, -1, sent) { Error = Error.Sync });
        rig.world.Dispatch();
        rig.world.Dispatch();
        engine.StepFrames(3);

        Assert.Equal(MarchWindowRig.Food3, MarchWindowRig.HeldFood());
        Assert.Empty(Player.GetCurrentPlayer()!.GetMarches());
        // The box and the page's controls are checked where the window is still there; after a
        // close, the food and the empty march list are the whole check.
        if (!closedFirst)
        {
            NotificationWindow box = Assert.Single(MarchWindowRig.Boxes());
            engine.StepFor(1.0);
            engine.Click(box.Buttons.Single());
            engine.StepFrames(5);
            Assert.Null(engine.WhyNotClickable(buttons.confirmButton));
            Assert.Null(engine.WhyNotClickable(MarchWindowRig.TroopPage().GetMarchTroopComponents()![0].slider!));
        }
    }

    [Fact]
    public void AMarchTheRulesRefuseAtTheClickShowsWhyAndSendsNothingAndTakesNoCost()
    {
        Open(cost: true);
        MarchTroopComponent row = MarchWindowRig.TroopPage().GetMarchTroopComponents()!.Single();
        engine.TypeInto(row.troopInputField!, "20");
        engine.StepFrames(2);
        MarchConfirmSharedButtonContainer buttons = MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!;
        // The button must be clickable first, so that the refusal below comes from the check made
        // at the click and not from a disabled button.
        Assert.Null(engine.WhyNotClickable(buttons.confirmButton!));
        // The home starts to teleport while the page is open.
        Player.GetCurrentHome()!.Teleporting = true;
        // The box's text is looked up by the validation result's client key, so that key is given
        // a known sentence to compare with.
        var texts = new Zorvikar.Client.Core.Language.LanguageFile();
        texts.Add(Zorvikar.Client.Core.Language.LanguageContext.ConvertLanguageKey(ErrorDescriptions.Instance.GetClientKey(Zorvikar.Client.Data.WorldMap.MarchValidationResult.PlayerTeleporting), Zorvikar.Client.Core.LanguageUtils.ScriptLanguagePrefix), "Your city is teleporting.");
        Zorvikar.Client.Core.Language.LanguageContext.Instance.SetLanguageFile(texts, Zorvikar.Client.Core.Language.LanguageFileType.Client);
        Assert.NotEqual(Zorvikar.Client.Data.WorldMap.MarchValidationResult.Success, Zorvikar.Client.Data.WorldMap.SharedMarchValidationUtils.ValidateStagingMarch(MarchWindowRig.TroopPage().StagingMarch));

        engine.Click(buttons.confirmButton!);
        engine.StepFrames(3);

        NotificationWindow box = Assert.Single(MarchWindowRig.Boxes());
        Assert.Equal("Your city is teleporting.", box.MessageText!.Text);
        Assert.Empty(commands.Take());
        Assert.Equal(MarchWindowRig.Food3, MarchWindowRig.HeldFood());
        engine.StepFor(1.0);
        engine.Click(box.Buttons.Single());
        engine.StepFrames(5);
        Assert.Null(engine.WhyNotClickable(row.slider!));
    }

    /// <summary>
    /// Without a cost the label holds the NoCost text and its object is switched off, so text and
    /// visibility are compared as a pair.
    /// </summary>
    [Theory]
    [InlineData(true, "10", true)]
    [InlineData(false, MarchConfirmButtonContainer.NoCost, false)]
    public void TheButtonShowsTheCostOrNoneAtAll(bool cost, string shown, bool visible)
    {
        Open(cost);

        MarchConfirmSharedButtonContainer buttons = MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!;
        Assert.Equal((shown, visible), (buttons.costLabel!.Text, buttons.costLabel.SceneObject.ActiveSelf));
    }

    private MarchConfirmSharedButtonContainer Confirm(bool cost)
    {
        Open(cost);
        MarchTroopComponent row = MarchWindowRig.TroopPage().GetMarchTroopComponents()!.Single();
        engine.Click(row.troopInputField!);
        engine.Type("20");
        engine.StepFrames(2);
        MarchConfirmSharedButtonContainer buttons = MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!;
        // Checked before the click so that a bad setup fails here, not later as a command that was
        // never queued.
        Assert.Equal(Zorvikar.Client.Data.WorldMap.MarchValidationResult.Success, Zorvikar.Client.Data.WorldMap.SharedMarchValidationUtils.ValidateStagingMarch(MarchWindowRig.TroopPage().StagingMarch));

        engine.Click(buttons.confirmButton!);
        engine.Step();
        return buttons;
    }

    private void Open(bool cost)
    {
        rig = new MarchWindowRig(1, 0);
        // Carriers are optional in both configurations, which lets these tests march with troops
        // alone. Without the combat block the march has no cost.
        commands = rig.SendWith(cost ? """{"carriers": {"optional": true}, "combat": {"march_cost_currency": "currency3", "march_cost_quantity": 10}}""" : """{"carriers": {"optional": true}}""");
        Assert.Equal(MarchPanelState.State.Gather, rig.Open(MarchIntent.Gather).GetState());
    }
}
