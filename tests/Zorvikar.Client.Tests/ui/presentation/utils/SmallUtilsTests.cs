/*
 * Covers button type changes, the one-shot handler without arguments, boolean preferences and the
 * deferred reset of scroll views. The button and scroll tests build their widgets inside a fresh
 * TestEngine, and ListView supplies a scrollable view of the requested type. A scroll reset is
 * only scheduled by its call and applied by the next engine step, which leaves room to attach a
 * callback or cancel it.
 */
using Zorvikar.Client.Tests.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Scrolling;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Ui.Presentation.Utils;

public sealed class SmallUtilsTests
{
    [Fact]
    public void APlainButtonOnlyChangesWhetherItCanBeClickedAndSaysItHasNoSkin()
    {
        using var engine = TestEngine.Start();
        using var log = LogCapture.Start();
        var button = UiObjects.Create<Button>("plain");

        // Without a skin the type has no look to change, so only Interactable follows it, and a
        // warning names the button.
        ButtonUtils.ChangeButtonType(ButtonType.Disabled, button);
        Assert.False(button.Interactable);
        // Checked before the restore, so that the single warning belongs to the first call alone.
        Assert.Equal("No skin on button [name=plain]", Assert.Single(log.Warnings));

        ButtonUtils.RestoreButtonType(button, autoEnableButton: true);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void ASkinnedButtonDisabledButKeptInteractableStaysClickable()
    {
        using var engine = TestEngine.Start();
        var skinned = FlexibleUIButton.Build(new SceneObject("skinned"), ButtonSkinType.Action, ButtonScaleType.Normal, UiTheme.Default);
        skinned.Configure(GlobalButtonSkinResourceManager.Instance!.GetButtonSkin(ButtonSkinType.Action, ButtonScaleType.Normal));
        var button = skinned.GetComponent<Button>()!;

        // The explicit argument overrides what Disabled would do to clicking, while the skin still
        // records the Disabled type.
        ButtonUtils.ChangeButtonType(ButtonType.Disabled, button, interactable: true);

        Assert.Equal(ButtonType.Disabled, skinned.buttonType);
        Assert.True(button.Interactable);
    }

    [Fact]
    public void AOneShotHandlerRunsOnceHoweverOftenTheEventFires()
    {
        Action? raised = null;
        int runs = 0;
        // Both lambdas capture the same local, so the removal on the first call empties the
        // variable the test invokes, and the second invocation does nothing.
        _ = new SafeEventHandlerAction(h => raised += h, h => raised -= h, () => runs++);

        raised?.Invoke();
        raised?.Invoke();

        Assert.Equal(1, runs);
        Assert.Null(raised);
    }

    /// <summary>
    /// A stored value is true only when it is exactly 1, so 2 reads as false. The default counts
    /// only when nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(2, false, false)]
    [InlineData(1, false, true)]
    [InlineData(null, true, true)]
    [InlineData(null, false, false)]
    public void OnlyAStoredOneIsTrue(int? stored, bool defaultValue, bool expected)
    {
        using var engine = TestEngine.Start();
        if (stored is { } value)
        {
            Engine.Runtime.Preferences.SetInt("Zorvikar.flag", value);
        }

        Assert.Equal(expected, PlayerPrefsUtils.GetBool("Zorvikar.flag", defaultValue));
    }

    [Fact]
    public void AResetAppliesAfterTheFrameAndCallsBackAndAKilledOneNever()
    {
        using var engine = TestEngine.Start();
        var (view, _) = ListView<VisibilityScrollRect>();
        // A plain ScrollRect next to a VisibilityScrollRect, to show that the reset can be started
        // on either type.
        var other = ListView<ScrollRect>().View;
        view.VerticalNormalizedPosition = 1f;
        other.VerticalNormalizedPosition = 1f;
        int callbacks = 0;

        var reset = view.ResetVertical(0f);
        // Assigning the callback after the start is in time, because the reset waits for the
        // engine step.
        reset.Callback = () => callbacks++;
        var killed = other.ResetVertical(0f);
        Assert.True(reset.IsRunning);
        // Returns null, so a caller can clear its stored handle with the result.
        Assert.Null(ScrollRectExtensions.KillScrollRoutine(killed));
        engine.Step();

        // The reset view has moved to 0, while the killed one keeps the 1 it was given.
        Assert.Equal((0f, 1f), (view.VerticalNormalizedPosition, other.VerticalNormalizedPosition));
        Assert.False(reset.IsRunning);
        Assert.Equal(1, callbacks);
    }

    /// <summary>
    /// Content 500 high in a view of 100 leaves 400 units to scroll, so a normalised position of 0
    /// or 1 denotes a real difference.
    /// </summary>
    private static (T View, RectTransform Content) ListView<T>() where T : ScrollRect, new()
    {
        var root = UiObjects.Create("scroll", null, r => r.SizeDelta = new System.Numerics.Vector2(100, 100));
        var content = UiObjects.Create("content", root, r => r.SizeDelta = new System.Numerics.Vector2(100, 500));
        var view = root.SceneObject.AddComponent<T>();
        view.Content = content;
        view.MovementType = MovementType.Clamped;
        return (view, content);
    }
}
