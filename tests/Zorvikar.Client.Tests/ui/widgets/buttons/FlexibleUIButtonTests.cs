/*
 * Checks the single-row button's parts directly: label visibility, the icon and its container, the
 * skin's tint, and the table from style to common icon. Tests that need a button start their own
 * engine, which is disposed when the test ends; the icon tables are plain function calls and need
 * none.
 */
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Tests.Ui.Widgets.Buttons;

public sealed class FlexibleUIButtonTests
{
    [Fact]
    public void AnEmptyTextHidesTheLabelAndALaterTextShowsItAgain()
    {
        using var engine = TestEngine.Start();
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        button.SceneObject.SetActive(true);

        button.SetText("");
        // Null is set after the empty text to show that it too leaves the label hidden.
        button.SetText(null);
        Assert.False(button.labelText!.SceneObject.ActiveSelf);

        button.SetText("Go");
        Assert.True(button.labelText.SceneObject.ActiveSelf);
        Assert.Equal("Go", button.labelText.Text);
    }

    [Fact]
    public void NoIconHidesTheContainerButKeepsTheImageEnabledAndMatchesNoId()
    {
        using var engine = TestEngine.Start();
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        button.SceneObject.SetActive(true);
        // The texture takes four bytes per pixel, so 4 by 4 pixels need 64 bytes.
        var sprite = Sprite.FromTexture(engine.Backend.CreateTexture("icon", 4, 4, new byte[4 * 4 * 4]));
        button.SetIcon(sprite, null);
        Assert.True(button.iconContainer!.ActiveSelf);

        // The container was shown with a sprite just before, so its being off now is a real
        // change. The image component itself stays enabled; only its container hides it.
        button.SetIcon(null, null);

        Assert.False(button.iconContainer.ActiveSelf);
        Assert.True(button.icon!.Enabled);
        // With no icon set, even a query for a null id must answer false, so null is not matched
        // against null.
        Assert.False(button.HasIcon(null, null));
        Assert.False(button.HasIcon("any", null));
    }

    [Fact]
    public void TheSkinColoursTheLabelsButNotTheIcon()
    {
        using var engine = TestEngine.Start();
        var button = FlexibleUIButton.ButtonBlueprint.Instantiate();
        // The icon gets its colour before the skin is applied, so a skin that tinted it would show
        // in the last check.
        button.SetIconColor(Color.White);

        button.UpdateContent(new FlexibleUIButtonSkin { textColour = new Color(0.1f, 0.2f, 0.3f) });

        Assert.Equal(new Color(0.1f, 0.2f, 0.3f), button.labelText!.Color);
        Assert.Equal(Color.White, button.icon!.Color);
    }

    /// <summary>
    /// Two looks share the plus icon, and a value outside the enum gives None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(TimerButtonStyle.TimerRequestHelp, CommonIconType.IconAllianceHelp)]
    [InlineData(TimerButtonStyle.TimerIdle, CommonIconType.IconArrow)]
    [InlineData(TimerButtonStyle.TimerFindPlus, CommonIconType.IconPlus)]
    [InlineData(TimerButtonStyle.TimerUnlock, CommonIconType.IconPlus)]
    [InlineData((TimerButtonStyle)99, CommonIconType.None)]
    public void EachTimerLookHasItsIcon(TimerButtonStyle style, CommonIconType icon) =>
        Assert.Equal(icon, FlexibleUIStyleExtensions.GetCommonIconType(style));

    [Theory]
    [InlineData(CostButtonStyle.CostUpgrade, CommonIconType.IconTime)]
    [InlineData(CostButtonStyle.CostRequestHelp, CommonIconType.IconAllianceHelp)]
    [InlineData(CostButtonStyle.CostInstantComplete, CommonIconType.None)]
    [InlineData(CostButtonStyle.CostDisabled, CommonIconType.None)]
    public void EachCostLookHasItsIcon(CostButtonStyle style, CommonIconType icon) =>
        Assert.Equal(icon, FlexibleUIStyleExtensions.GetCommonIconType(style));
}
