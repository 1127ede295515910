/*
 * Drives the battle chat over a running battle HUD and reads the results from the engine's time
 * scale, the HUD layer's pause flag and the backdrop's alpha. The constructor builds a logged-in
 * world and a HUD rig on its session, and both last for one test. Tests that need a battle first
 * call StartAtHerosTurn, then open the chat through the collapsed strip or a chat event and step
 * frames before they assert. Tests of the fades step by StepSeconds instead, so that frame counts
 * stand for exact times.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Features.Battle.Hud;
using Zorvikar.Client.Features.Campaign;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Battle.Hud;

/// <summary>
/// The battle's chat: its window, asked for by the collapsed chat, holds the battle while it is open, fades its
/// backdrop in and out on the unscaled clock (the held battle's clock stands still), and only its own buttons close it.
/// </summary>
public sealed class BattleChatWindowTests : IDisposable
{
    private readonly PlayerWorld world = new();
    private readonly BattleHudRig rig;

    public BattleChatWindowTests()
    {
        // The login comes before the rig, which takes the world's session as it is built.
        world.Login();
        // The battle runs at speed 2, so a time scale of 2 after closing shows that the battle's
        // own speed came back, not a plain 1.
        rig = new BattleHudRig(2f, session: world.Session, register: windows =>
        {
            CampaignWindows.Register(windows);
            BattleWindows.Register(windows);
            ChatWindows.Register(windows);
        });
        new SceneObject("Input").AddComponent<BaseInputController>();
    }

    public void Dispose()
    {
        // The rig goes first because it was built on the world's session.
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
        // The chat panel is the content of a window, so the check goes from activity to panel to
        // content; IsType accepts that exact type only.
        Assert.IsType<ChatExpandedPanel>(((ZorvikWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!).GetContentPanel());
        Assert.Equal((0f, true), (rig.Engine.Time.TimeScale, layer.IsPaused));

        // False closes without the animation, so ten frames are enough here; the animated close
        // needs over half a second.
        ActivityManager.Close(false);
        rig.Engine.StepFrames(10);

        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, layer.IsPaused));
    }

    [Fact]
    public void WithThePauseWindowOverTheChatTheBattleGoesOnOnlyWhenBothHaveClosed()
    {
        rig.StartAtHerosTurn();
        var layer = Assert.IsType<MinigameBattleHud>(rig.Layer);
        // The chat is asked for by its event here, with no click on the strip, and must still hold
        // the battle.
        ChatManager.FireWindowState(this, ChatWindowState.WindowOpen);
        rig.Engine.StepFrames(10);
        Assert.IsType<ChatExpandedPanel>(((ZorvikWindow)ActivityManager.GetCurrentActivity()!.GetCurrentPanel()!).GetContentPanel());
        layer.OnPauseMenuClick();
        rig.Engine.StepFrames(10);

        // This takes away only the pause window. The chat beneath still holds the battle, so the
        // scale stays 0 until the second Back, which brings it to 2.
        ActivityManager.Back(false);
        rig.Engine.StepFrames(10);
        Assert.Equal((0f, true), (rig.Engine.Time.TimeScale, layer.IsPaused));

        ActivityManager.Back(false);
        rig.Engine.StepFrames(10);
        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, layer.IsPaused));
    }

    /// <summary>
    /// Needs a battle already started, since the strip belongs to its HUD layer. Fails unless the
    /// panel on top is the overlay window itself.
    /// </summary>
    private MinigameChatOverlayWindow OpenFromTheStrip(MinigameBattleHud layer)
    {
        rig.Engine.Click(layer.collapsedChatInstance!.SceneObject, "Expand Button");
        rig.Engine.StepFrames(10);
        return Assert.IsType<MinigameChatOverlayWindow>(ActivityManager.GetCurrentActivity()!.GetCurrentPanel());
    }

    [Fact]
    public void EscapeLeavesTheBattleChatOpenAndItsCloseButtonLetsTheBattleGoOn()
    {
        rig.StartAtHerosTurn();
        var layer = Assert.IsType<MinigameBattleHud>(rig.Layer);
        MinigameChatOverlayWindow window = OpenFromTheStrip(layer);
        // The backdrop is already at its full alpha ten frames after the click, so callers of
        // OpenFromTheStrip start from a settled window.
        Assert.Equal(window.originalColorAlpha, window.backgroundImage!.Color.A);

        rig.Engine.TapKey(KeyCode.Escape);
        rig.Engine.StepFrames(10);
        Assert.Same(window, ActivityManager.GetCurrentActivity()!.GetCurrentPanel());

        rig.Engine.Click(window.closeButton!);
        rig.Engine.StepFrames(30);
        Assert.Equal((2f, false), (rig.Engine.Time.TimeScale, layer.IsPaused));
        Assert.False(ActivityManager.HasActivity());
    }

    [Fact]
    public void AnAnimatedOpeningFadesTheBackdropInOverAThirdOfASecond()
    {
        rig.StartAtHerosTurn();
        MinigameChatOverlayWindow window = OpenFromTheStrip(Assert.IsType<MinigameBattleHud>(rig.Layer));
        // The strip's opening has left the backdrop at full alpha, so the window is closed at once
        // and opened again with the animation to see the fade from 0.
        window.Close(false);

        window.Open(true);
        Assert.Equal(0f, window.backgroundImage!.Color.A);
        // 0.15 s is 9 frames, part-way through the fade; the 12 frames after it make 0.35 s, just
        // past the third of a second.
        StepSeconds(0.15f);
        Assert.InRange(window.backgroundImage.Color.A, 0.01f, window.originalColorAlpha - 0.01f);
        StepSeconds(0.2f);

        Assert.Equal(window.originalColorAlpha, window.backgroundImage.Color.A, 3);
    }

    [Fact]
    public void AnAnimatedCloseWaitsAThirdOfASecondAndFadesTheBackdropOutBeforeTheWindowGoes()
    {
        rig.StartAtHerosTurn();
        MinigameChatOverlayWindow window = OpenFromTheStrip(Assert.IsType<MinigameBattleHud>(rig.Layer));

        ActivityManager.Close(true);
        // At 15 frames (0.25 s) the wait still holds the alpha full; at 27 (0.45 s) the fade is
        // under way with the window still active; at 36 (0.6 s) both are over.
        StepSeconds(0.25f);
        Assert.Equal(window.originalColorAlpha, window.backgroundImage!.Color.A, 3);
        StepSeconds(0.2f);
        Assert.True(window.SceneObject.ActiveSelf);
        Assert.InRange(window.backgroundImage.Color.A, 0.01f, window.originalColorAlpha - 0.01f);
        StepSeconds(0.15f);
        world.Dispatch();

        Assert.False(window.SceneObject.ActiveSelf);
        Assert.Equal(0f, window.backgroundImage.Color.A, 3);
    }

    [Fact]
    public void AnAnimatedCloseOfAClearBackdropClosesAtOnce()
    {
        rig.StartAtHerosTurn();
        MinigameChatOverlayWindow window = OpenFromTheStrip(Assert.IsType<MinigameBattleHud>(rig.Layer));
        // With an alpha of 0 there is nothing to fade, so one frame replaces the 36 of the
        // animated close above.
        window.backgroundImage!.Color = window.backgroundImage.Color with { A = 0f };

        ActivityManager.Close(true);
        rig.Engine.StepFrames(1);
        world.Dispatch();

        Assert.False(window.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithoutABattleHudTheBattleChatHasNoBlur()
    {
        // No battle is started here and the window comes straight from its blueprint, so it has no
        // HUD to take a blur from.
        var window = MinigameChatOverlayWindow.Blueprint.Instantiate<MinigameChatOverlayWindow>();

        Assert.Null(window.GetBlurScript());
        Assert.True(window.DisableBlur());
    }

    /// <summary>
    /// Turns seconds into whole frames of 1/60 s, so 0.25 gives 15. Rounding matters: a float
    /// product just under a whole number would lose a frame if it were cut off.
    /// </summary>
    private void StepSeconds(float seconds) => rig.Engine.StepFrames((int)MathF.Round(seconds * 60f), 1.0 / 60.0);
}
