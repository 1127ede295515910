using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>The battle's chat: its window, asked for by the collapsed chat, holds the battle while it is open.</summary>
public sealed class BattleChatWindowTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly BattleHudRig rig;

    public BattleChatWindowTests()
    {
        world.Login();
        rig = new BattleHudRig(2f, session: world.Session);
        CampaignWindows.Register(rig.Windows.Factory);
        ChatWindows.Register(rig.Windows.Factory);
        BaseInputController.Reset();
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        BaseInputController.Reset();
        rig.Dispose();
        world.Dispose();
    }

    [Fact]
    public void TheCollapsedChatsExpandHoldsTheBattleUnderTheChatWindowUntilItCloses()
    {
        rig.StartAtHerosTurn();
        var layer = Assert.IsType<MinigameBattleHud>(rig.Layer);
        Assert.True(layer.chatRootTransform!.ActiveSelf);

        rig.Engine.Click(layer.collapsedChatInstance!.SceneObject, "Expand Button");
        rig.Engine.StepFrames(10);
        Assert.IsType<ChatExpandedPanel>(((ZorvikWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!).GetContentPanel());
        Assert.Equal((0f, true), (rig.Engine.Time.TimeScale, layer.IsPaused));

        ActivityManager.Close(false);
        rig.Engine.StepFrames(10);

        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, layer.IsPaused));
    }

    [Fact]
    public void WithThePauseWindowOverTheChatTheBattleGoesOnOnlyWhenBothHaveClosed()
    {
        rig.StartAtHerosTurn();
        var layer = Assert.IsType<MinigameBattleHud>(rig.Layer);
        ChatManager.FireWindowState(this, ChatWindowState.WindowOpen);
        rig.Engine.StepFrames(10);
        Assert.IsType<ChatExpandedPanel>(((ZorvikWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!).GetContentPanel());
        layer.OnPauseMenuClick();
        rig.Engine.StepFrames(10);

        ActivityManager.Back(false);
        rig.Engine.StepFrames(10);
        Assert.Equal((0f, true), (rig.Engine.Time.TimeScale, layer.IsPaused));

        ActivityManager.Back(false);
        rig.Engine.StepFrames(10);
        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, layer.IsPaused));
    }
}
