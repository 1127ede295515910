/*
 * Plays one dialogue line on a running client and checks what its sign-in button does. Both tests
 * get the panel from ShowLine, which starts a tutorial with a dialogue substep and waits for its
 * window. One test then clicks through the sign-in window and back to the line, while the other
 * raises an account event directly. xUnit builds a new instance for each test, so the rig held in
 * the field is started and disposed once per test.
 */
using Zorvikar.Client.Data.Documents.Client.Substeps;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Integration.Tests.Tasks;
using static Zorvikar.Integration.Tests.Structures.CityClicks;

namespace Zorvikar.Integration.Tests.Tutorial;

/// <summary>
/// The tutorial's dialogue over the city offers sign-in: its button opens the sign-in window with one row per provider
/// the device offers, whose close goes back to the line; an account made hides the button until the next line.
/// </summary>
public sealed class TutorialSignInTests : IDisposable
{
    private readonly GameRig rig = GameRig.Start();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheSignInButtonOpensTheProvidersAndTheCloseGoesBackToTheLine()
    {
        TutorialDialogPanel panel = ShowLine();

        Click(rig.Client, panel.signInButton!, "the dialogue's sign-in button");
        rig.Client.StepUntil(() => ActivityUtils.GetActivePanel() is TutorialLinkPanel, "the sign-in window", TimeSpan.FromSeconds(10));
        Settle(rig.Client);
        var signIn = (TutorialLinkPanel)ActivityUtils.GetActivePanel()!;
        // Assert.Equal compares two sequences element by element, so the rows must follow the
        // order of the supported providers as well as their number.
        Assert.Equal(SocialUtils.GetSupportedLinkTypes(), signIn.accountLinkElements.Select(row => row.socialType));
        // Two empty lists would pass the comparison above; this makes sure that there was a
        // provider to compare.
        Assert.NotEmpty(signIn.accountLinkElements);

        // The window's own title key has no text in the bundled languages: the prompt's title stands in, quietly.
        Assert.Equal("Link your account", signIn.GetWindow()!.headerText!.Text);
        Assert.DoesNotContain(rig.Client.Log.Warnings, line => line.Contains("sign_in_header", StringComparison.Ordinal));

        Click(rig.Client, signIn.GetWindow()!.closeButton!, "the sign-in window's close");
        rig.Client.StepUntil(() => !ActivityManager.HasActivity(), "the sign-in window closed", TimeSpan.FromSeconds(10));
        Settle(rig.Client);
        // Comes after the window is gone and the screen has settled: the click shows that the
        // dialogue beneath still takes presses.
        Click(rig.Client, panel.continueButton!, "the line");
        rig.Client.StepFrames(2);
        // activeSubstep counts from 0, so 1 means that the click moved the step past its dialogue
        // substep.
        Assert.Equal(1, rig.Player.Controller!.TutorialController!.activeTutorial!.steps[0].activeSubstep);
    }

    [Fact]
    public void AnAccountMadeHidesTheSignInButton()
    {
        TutorialDialogPanel panel = ShowLine();

        CorePlayerEvents.FireAccountEvent(new AccountEventArgs(rig.Player, AccountEventType.Register, SocialLinkType.Apple));
        rig.Client.StepFrames(2);

        Assert.False(panel.signInButton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Returns the dialogue panel only after its window is active and the screen has settled. The
    /// assertion on the button belongs here because the hiding test would prove nothing if the
    /// button had been hidden from the start.
    /// </summary>
    private TutorialDialogPanel ShowLine()
    {
        TutorialProbe.Start(rig.Player.Controller!.TutorialController!,
            new ClientTutorialMoldDialogueSubstep(new TutorialDialogueSubstepClient { characterType = "unknown" }));
        rig.Client.StepUntil(() => TutorialUIController.Instance?.DialogPanel is { window.SceneObject.ActiveInHierarchy: true }, "the dialogue line",
            TimeSpan.FromSeconds(10));
        Settle(rig.Client);
        TutorialDialogPanel panel = TutorialUIController.Instance!.DialogPanel!;
        Assert.True(panel.signInButton!.SceneObject.ActiveSelf);
        return panel;
    }
}
