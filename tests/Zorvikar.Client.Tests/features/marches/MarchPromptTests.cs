/*
 * Covers the boxes that can come between a click on confirm and the march, and the texts shown
 * when the server refuses it for the security limit. Open sets up the configuration, the texts,
 * the two alliances and the target march; ClickConfirm then enters 20 troops and clicks.
 * SentOrBoxed checks one of two outcomes: one command sent and no box, or one titled box with
 * nothing sent and the food untouched. Open must come first, since it fills the rig and the
 * command queue that the other steps use.
 */
using System.Text.Json.Nodes;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Marches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Features.Marches;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Data.Rules.Controllers;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine.Runtime;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Marches;

/// <summary>
/// The prompts of the confirm button on a gather of 10 food that the configuration counts as hostile: the pact
/// warning when the target march's owner is in an alliance the player's alliance has a pact with, also with the
/// march warnings hidden, Ok deploying at once, the attack pause the session learnt while loading, and the texts
/// of a refusal for the security limit.
/// </summary>
public sealed class MarchPromptTests : IDisposable
{
    /// <summary>
    /// The player's alliance has its pact with PactAlliance alone; OtherAlliance is the control
    /// case, an owner for whom no pact warning may come.
    /// </summary>
    private const long OwnAlliance = 88;
    private const long PactAlliance = 600;
    private const long OtherAlliance = 700;

    private MarchWindowRig rig = null!;
    private QueuedCommands commands = null!;

    private TestEngine engine => rig.engine;

    public void Dispose() => rig?.Dispose();

    [Theory]
    // The target march owner's alliance, the march warnings hidden → the box shown, or none and the march sent.
    [InlineData(PactAlliance, 0, MarchConfirmButtonContainer.PactHeader)]
    [InlineData(PactAlliance, 1, MarchConfirmButtonContainer.PactHeader)]
    [InlineData(OtherAlliance, 0, null)]
    public void ThePactWarningShowsAlsoWithTheMarchWarningsHiddenAndSendsNothing(long targetAlliance, int hideWarnings, string? header)
    {
        Open(targetAlliance);
        // The setting is 1 in the second case and the pact box is still expected, so hiding
        // warnings does not cover this one.
        Preferences.SetInt(MarchConfirmButtonContainer.HideMarchWarningKey, hideWarnings);

        ClickConfirm();

        if (SentOrBoxed(header) is { } box)
        {
            Assert.Equal(NotificationBoxStyle.Attention, box.Style);
            Assert.Equal(2, box.Buttons.Count);
        }
    }

    [Theory]
    [InlineData(NotificationBoxResult.Ok)]
    [InlineData(NotificationBoxResult.Cancel)]
    public void OkOnThePactWarningSendsTheMarchAtOnceAndCancelGivesThePageBack(NotificationBoxResult pressed)
    {
        Open(PactAlliance);
        ClickConfirm();
        NotificationWindow box = Assert.Single(MarchWindowRig.Boxes());
        engine.StepFor(1.0);

        box.Press(pressed);
        engine.StepFrames(5);

        List<NetCommand> sent = commands.Take();
        if (pressed == NotificationBoxResult.Ok)
        {
            Assert.Equal("/city/march", Assert.Single(sent).Command);
            Assert.Equal(MarchWindowRig.Food3 - 10, MarchWindowRig.HeldFood());
            Assert.Empty(MarchWindowRig.Boxes());
            return;
        }

        Assert.Empty(sent);
        Assert.Equal(MarchWindowRig.Food3, MarchWindowRig.HeldFood());
        Assert.Null(engine.WhyNotClickable(MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!.confirmButton!));
        Assert.Null(engine.WhyNotClickable(MarchWindowRig.TroopPage().GetMarchTroopComponents()![0].slider!));
    }

    [Theory]
    // The attack pause's end against the server time, the target march owner's alliance → the box's title, or none and the march sent.
    [InlineData(60, OtherAlliance, MarchConfirmButtonContainer.PvpDisabledHeader)]
    [InlineData(60, PactAlliance, MarchConfirmButtonContainer.PactHeader)]
    [InlineData(0, OtherAlliance, null)]
    [InlineData(-1, OtherAlliance, null)]
    public void AHostileMarchDuringTheAttackPauseIsRefusedWithItsBoxAndSendsNothing(long endsIn, long targetAlliance, string? header)
    {
        // The pause's end is relative to the fixture's server time: 60 is still running, 0 ends at
        // this very second and already counts as over, -1 has passed.
        Open(targetAlliance, pausedUntil: PlayerWorld.ServerTime + endsIn);

        ClickConfirm();

        // Ends the test for a march that was sent and for the pact box, which comes up in place of
        // the pause box when both apply.
        if (SentOrBoxed(header) is not { } box || header != MarchConfirmButtonContainer.PvpDisabledHeader)
        {
            return;
        }

        Assert.Equal((MarchConfirmButtonContainer.PvpDisabledMessage, NotificationBoxStyle.Error), (box.MessageText!.Text, box.Style));
        Assert.Single(box.Buttons);
        engine.StepFor(1.0);
        box.Press(NotificationBoxResult.Ok);
        engine.StepFrames(5);
        Assert.Empty(MarchWindowRig.Boxes());
        // Unlike on the pact warning, Ok here does not deploy; it closes the box and gives the
        // button back.
        Assert.Empty(commands.Take());
        Assert.Null(engine.WhyNotClickable(MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!.confirmButton!));
    }

    [Theory]
    // The intent refused, whether a scout of the player's is out, the seconds to the next scout → the text shown.
    [InlineData(MarchIntent.Gather, true, 0, "march_security_limit_error")]
    [InlineData(MarchIntent.AttackScout, true, 0, "scout_limit_error")]
    [InlineData(MarchIntent.AttackScout, false, 42, "scout_delay_message 42")]
    public void TheSecurityLimitTellsWhatLimitTheMarchMet(MarchIntent refused, bool scoutOut, long delay, string text)
    {
        Open(OtherAlliance, refused);
        if (refused == MarchIntent.AttackScout)
        {
            // A scout march has no troop rows to type into, so ClickConfirm does not fit; the
            // button is taken from the scout page's own confirm container.
            MarchConfirmButtonContainer buttons = ((MarchScoutState)MarchPanel.Instance!.GetMarchPanelState()!).confirmContainer!;
            Assert.Null(engine.WhyNotClickable(buttons.confirmButton!));
            engine.Click(buttons.confirmButton!);
            engine.StepFrames(3);
        }
        else
        {
            ClickConfirm();
        }

        NetCommand sent = Assert.Single(commands.Take());
        Player player = Player.GetCurrentPlayer()!;
        // The scout and the delay are put in place after the command was sent and before the
        // refusal arrives, so the text must be chosen from the player's state at the reply. The
        // gather case has a scout out as well, yet gets the general text: the refused intent
        // decides first.
        if (scoutOut)
        {
            player.GetMarches().Add(March.Create(player, 10, 10, 30, 30, MarchIntent.AttackScout));
        }

        // With 42 the allowed time lies 42 seconds ahead of the server clock, and that difference
        // fills the {0} of the text.
        player.NextAllowedScoutTime = Zorvikar.Client.Framework.Time.TimerManager.GetServerTimeSeconds() + delay;

        sent.OnFailure(new NetCommandRequest(1, -1, sent) { Error = Error.SecurityLimit });
        rig.world.Dispatch();
        rig.world.Dispatch();
        engine.StepFrames(3);

        NotificationWindow box = Assert.Single(MarchWindowRig.Boxes());
        // Open loads the title as error_text in small letters; the box is expected to show it in
        // capitals.
        Assert.Equal(("ERROR_TEXT", text), (box.TitleText!.Text, box.MessageText!.Text));
        // For the gather this means that the 10 food taken at the click has come back with the
        // refusal.
        Assert.Equal(MarchWindowRig.Food3, MarchWindowRig.HeldFood());
    }

    // No box and the march sent when no header is looked for; else the one box, so titled, with nothing sent or paid.
    private NotificationWindow? SentOrBoxed(string? header)
    {
        if (header == null)
        {
            Assert.Empty(MarchWindowRig.Boxes());
            Assert.Equal("/city/march", Assert.Single(commands.Take()).Command);
            return null;
        }

        NotificationWindow box = Assert.Single(MarchWindowRig.Boxes());
        Assert.Equal(header, box.TitleText!.Text);
        Assert.Empty(commands.Take());
        Assert.Equal(MarchWindowRig.Food3, MarchWindowRig.HeldFood());
        return box;
    }

    private void ClickConfirm()
    {
        MarchTroopComponent row = MarchWindowRig.TroopPage().GetMarchTroopComponents()!.Single();
        engine.TypeInto(row.troopInputField!, "20");
        engine.StepFrames(2);
        MarchConfirmSharedButtonContainer buttons = MarchWindowRig.TroopPage().GetMarchConfirmSharedButtonContainer()!;
        // Makes sure that a missing command later means the click was answered by a box, not that
        // the button was disabled.
        Assert.Null(engine.WhyNotClickable(buttons.confirmButton!));
        engine.Click(buttons.confirmButton!);
        engine.StepFrames(3);
    }

    // The gather counts as hostile here, and goes after a march whose owner is in the given alliance.
    private void Open(long targetAlliance, MarchIntent intent = MarchIntent.Gather, long? pausedUntil = null)
    {
        // The pause is something the session learns while loading, so it goes in when the rig is
        // built; the rest is set up on the finished rig.
        rig = pausedUntil is { } until ? MarchWindowRig.PausedUntil(until) : new MarchWindowRig(1, 0);
        commands = rig.SendWith("""{"carriers": {"optional": true}, "combat": {"hostile_intents": [8], "march_cost_currency": "currency3", "march_cost_quantity": 10}}""");
        var texts = new LanguageFile();
        // Each key's text is the key itself, so a box's text can be compared with the key or
        // constant directly.
        foreach (string key in new[] { "march_security_limit_error", "scout_limit_error", "error_text", MarchConfirmButtonContainer.PvpDisabledHeader, MarchConfirmButtonContainer.PvpDisabledMessage })
        {
            texts.Add(LanguageContext.ConvertLanguageKey(key, LanguageUtils.ScriptLanguagePrefix), key);
        }

        texts.Add(LanguageContext.ConvertLanguageKey("scout_delay_message", LanguageUtils.ScriptLanguagePrefix), "scout_delay_message {0}");
        LanguageContext.Instance.SetLanguageFile(texts, LanguageFileType.Client);

        Zorvikar.Client.Data.Model.Alliances.Alliance own = AllianceWith(OwnAlliance);
        // The pact names the other alliance by its id, the same number AllianceWith gives to the
        // target owner's alliance in the pact cases.
        own.AddNapAlliance(PactAlliance, "Pact", "PCT", MarchWindowRig.RealmUid, 0, 0);
        Player.GetCurrentPlayer()!.JoinAlliance(own);
        var owner = new Player(new Zorvikar.Client.Data.Documents.Players.PlayerMold()) { UniqueId = 2002 };
        owner.JoinAlliance(AllianceWith(targetAlliance));
        MarchPanelState page = rig.Open(intent);
        // The staging march is taken from the opened page, so its target is set after the window
        // opens and before the click that checks it.
        page.StagingMarch!.SetTargetMarch(March.Create(owner, 30, 30, MarchWindowRig.Target, MarchWindowRig.Target, MarchIntent.Gather));
    }

    private static Zorvikar.Client.Data.Model.Alliances.Alliance AllianceWith(long uid)
    {
        var alliance = new Zorvikar.Client.Data.Model.Alliances.Alliance("alliance", "alliance");
        alliance.UID.SetUniqueId(uid);
        return alliance;
    }
}
