using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Features.Settings.Linking;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Services;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Tests.Ui.Presentation.Services;

/// <summary>The existing-account popup shows the linked player from the register answer, as a popup.</summary>
public sealed class SocialServiceTests : IDisposable
{
    private readonly GameWindowRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void TheRegisterAnswersLinkedPlayerFillsThePopupShownOverTheScreen()
    {
        rig.Factory.SetContentBlueprint("ExistingAccountPopupPanel", Blueprint.Create("ExistingAccountPopupPanel", root =>
        {
            root.EnsureRectTransform().Stretch();
            root.AddComponent<ExistingAccountPopupPanel>();
        }));
        var answer = new AccountEventRegisterArgs(null, SocialLinkType.Apple, "code-7", ThirdPartyAction.Register, true, "Marta", 52_000, 9, 4);

        new SocialService().UseRemoteCharacterOption(answer, SocialLinkType.Steam, true, true);
        rig.Engine.Step();

        var window = Assert.IsAssignableFrom<ZorvikWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel());
        var panel = Assert.IsType<ExistingAccountPopupPanel>(window.GetContentPanel());
        Assert.Equal(("code-7", "Marta", 52_000L, 9, 4, SocialLinkType.Apple), (panel.accountCode, panel.linkedName, panel.linkedPower, panel.linkedHeadquartersLevel, panel.linkedIcon, panel.socialLinkType));
    }

    [Fact]
    public void WithoutItsContentNothingIsShown()
    {
        new SocialService().UseRemoteCharacterOption(new AccountEventRegisterArgs((Player?)null, SocialLinkType.Apple, null, ThirdPartyAction.Register), SocialLinkType.Apple, true, true);

        Assert.Null(ActivityManager.GetCurrentActivity()?.GetCurrentPanel());
    }
}
