/*
 * Checks how SocialService opens the existing-account popup from a register answer. The first test
 * registers the popup's content, makes the call, steps the engine and then reads the panel from
 * the current activity; the second leaves the content out and expects no panel.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Client.Ui.Presentation.Text;

namespace Zorvikar.Client.Tests.Ui.Presentation.Services;

/// <summary>The existing-account popup shows the linked player from the register answer, as a popup.</summary>
public sealed class SocialServiceTests : IDisposable
{
    private readonly GameWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheRegisterAnswersLinkedPlayerFillsThePopupShownOverTheScreen()
    {
        // The popup is found by its content key, so the blueprint has to be registered before the
        // call.
        rig.Factory.SetContentBlueprint(ExistingAccountPopupPanel.ContentKey, ExistingAccountPopupPanel.Blueprint);
        var answer = new AccountEventRegisterArgs(null, SocialLinkType.Apple, "code-7", ThirdPartyAction.Register, true, "Marta", 52_000, 9, 4);

        // The call passes Steam while the answer says Apple. The panel must end up with Apple,
        // which shows that the answer's type wins over the argument.
        new SocialService().UseRemoteCharacterOption(answer, SocialLinkType.Steam, true, true);
        rig.Engine.Step();

        var window = Assert.IsAssignableFrom<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel());
        var panel = Assert.IsType<ExistingAccountPopupPanel>(window.GetContentPanel());
        Assert.Equal(("code-7", "Marta", "HQ 9", 4, SocialLinkType.Apple), (panel.thirdPartyCode, panel.linked!.nameText!.Text, panel.linked.hqText!.Text, panel.linked.icon, panel.socialType));
        Assert.Equal(FormatUtils.DisplayShortenedValue(52_000), panel.linked.powerText!.Text);
    }

    [Fact]
    public void WithoutItsContentNothingIsShown()
    {
        // The cast on null tells the compiler which constructor is meant. No blueprint is
        // registered here, and the call must return quietly.
        new SocialService().UseRemoteCharacterOption(new AccountEventRegisterArgs((Player?)null, SocialLinkType.Apple, null, ThirdPartyAction.Register), SocialLinkType.Apple, true, true);

        Assert.Null(ActivityManager.GetCurrentActivity()?.GetCurrentPanel());
    }
}
