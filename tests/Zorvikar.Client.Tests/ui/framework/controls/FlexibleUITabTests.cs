/*
 * Checks a tab's states, its hover and press colours, and the count badge of its notification
 * variant. Each test instantiates a tab blueprint on the screen helper, sets state, title or
 * count, and steps the engine before reading what is drawn. Colours are compared with the theme's
 * normal tab skin, while the layout tests compare the rectangles of the title, the tab face and
 * the badge as the engine reports them. The last test takes away what the tab needs and expects
 * logged errors instead of exceptions.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Tests.Data.Model.Fixtures;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class FlexibleUITabTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    /// <summary>
    /// The expected colours come from the theme's own skin rather than from literals, so a palette
    /// change doesn't break the state tests.
    /// </summary>
    private static readonly FlexibleUITabSkin Skin = UiTheme.Default.GetTabSkin(ButtonScaleType.Normal);

    /// <summary>
    /// Each row holds a state, the face colour it must show and whether it takes clicks. Disabled
    /// and VisuallyDisabled share a colour and differ in clicks alone, while the selected tab looks
    /// enabled but refuses them.
    /// </summary>
    public static TheoryData<TabState, Color, bool> States => new()
    {
        { TabState.Disabled, Skin.disabledSkin!.buttonColour, false },
        { TabState.VisuallyDisabled, Skin.disabledSkin!.buttonColour, true },
        { TabState.EnabledUnselected, Skin.unselectedSkin!.buttonColour, true },
        { TabState.EnabledSelected, Skin.buttonColour, false },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachStateDrawsItsSkinAndOnlyUnselectedAndVisuallyDisabledTabsTakeClicks(TabState state, Color face, bool clickable)
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.TabBlueprint);
        // A tab ignores a state it already has, and a fresh one is EnabledUnselected. Passing
        // through Disabled first makes that row a real change; for the Disabled row this first
        // call does the work and the second does nothing.
        tab.SetTabState(TabState.Disabled);
        tab.SetTabState(state);
        screen.Engine.Step();

        Assert.Equal(face, tab.Image!.Color);
        if (clickable)
        {
            screen.Engine.Click(tab);
            Assert.Equal([Skin.buttonSound], screen.TakeClickSounds());
        }
        else
        {
            Assert.Throws<UiTestException>(() => screen.Engine.Click(tab));
        }
    }

    [Fact]
    public void ATabSetToTheStateItHasChangesNothingNotEvenItsClickability()
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.TabBlueprint);
        // Switched off behind the tab's back: were the unchanged state applied again, the button
        // would become interactable and the test would notice.
        tab.Button!.Interactable = false;

        tab.SetTabState(TabState.EnabledUnselected);

        Assert.False(tab.Button.Interactable);
    }

    [Fact]
    public void ASelectedColourTintTabShowsOneColourOnHoverAndPressWhileAnUnselectedOneTints()
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.TabBlueprint);
        screen.Engine.Hover(tab);
        // Waits for the tint to settle. RendererColor is read because it includes the tint,
        // whereas Image.Color holds the plain face colour.
        screen.Engine.StepFor(0.2);
        Color unselectedHover = tab.Image!.RendererColor;
        Assert.NotEqual(Skin.unselectedSkin!.buttonColour * Skin.unselectedSkin.colorBlock.NormalColor, unselectedHover);

        // The mouse still rests on the tab, so the next reading is the selected tab's hover
        // colour, and the press that follows must not alter it.
        tab.SetTabState(TabState.EnabledSelected);
        screen.Engine.StepFor(0.2);
        Color resting = tab.Image.RendererColor;
        screen.Engine.PressMouse();
        screen.Engine.StepFor(0.2);
        Color pressed = tab.Image.RendererColor;
        screen.Engine.ReleaseMouse();

        Assert.Equal(resting, pressed);
        // A selected tab isn't interactable and so draws its disabled tint. Making that equal to
        // the normal tint keeps the tab from dimming, and a zero fade makes the change immediate.
        Assert.Equal(tab.Button!.Colors.NormalColor, tab.Button.Colors.DisabledColor);
        Assert.Equal(0f, tab.Button.Colors.FadeDuration);
    }

    [Fact]
    public void ANotificationTabShowsItsCountCappedAndHidesTheBadgeForNone()
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.NotificationTabBlueprint);

        // Above 99 the badge shows 99+ instead of the number. A count of zero deactivates the
        // badge's whole object, not just its text.
        tab.SetNotificationCount(150);
        screen.Engine.Step();
        Assert.Contains(screen.Engine.ShownTexts(), t => t.Text == "99+");

        tab.SetNotificationCount(0);
        screen.Engine.Step();
        Assert.DoesNotContain(screen.Engine.ShownTexts(), t => t.Text == "99+");
        Assert.False(tab.hudNotification!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData("OPERATIONS")]
    [InlineData("ASSIGNMENTS")]
    [InlineData("Daily")]
    public void TheBadgeOnTheCornerLeavesTheTitleClear(string title)
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.NotificationTabBlueprint);
        tab.SetTitleText(title);
        tab.SetNotificationCount(4);
        screen.Engine.Step();

        ShownText shownTitle = screen.Engine.ShownTexts().Single(t => t.Text == title);
        // The badge is found by the identity of its graphic, since its text changes with the
        // count.
        Rect badge = screen.Engine.ShownGraphics().Single(g => ReferenceEquals(g.Graphic, tab.hudNotification!.image)).ShownRect;
        // Either way out is enough: the title ends left of the badge, or it starts below it, as
        // window Y grows downwards.
        Assert.True(shownTitle.WindowRect.XMax <= badge.X || shownTitle.WindowRect.Y >= badge.YMax,
            $"the title at {shownTitle.WindowRect} runs under the badge at {badge}");
    }

    // A long title stood 4 px from its tab's left edge and touched the badge on its right, reading as one run of ink
    // from edge to edge: it keeps a margin on both sides.
    [Theory]
    [InlineData("OPERATIONS")]
    [InlineData("ASSIGNMENTS")]
    public void ALongTitleKeepsAMarginFromItsTabsEdgeAndFromTheBadge(string title)
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.NotificationTabBlueprint);
        tab.SetTitleText(title);
        tab.SetNotificationCount(3);
        screen.Engine.Step();

        Rect shown = screen.Engine.ShownTexts().Single(t => t.Text == title).WindowRect;
        Rect face = screen.Engine.ShownGraphics().Single(g => ReferenceEquals(g.Graphic, tab.Image)).WholeRect;
        Rect badge = screen.Engine.ShownGraphics().Single(g => ReferenceEquals(g.Graphic, tab.hudNotification!.image)).ShownRect;
        // Both gaps are inclusive minimums. With the face starting at 100 the title may begin at
        // 110, and with the badge starting at 200 it must end by 192.
        Assert.True(shown.X - face.X >= 10f, $"the title at {shown} starts on its tab's edge at {face}");
        Assert.True(badge.X - shown.XMax >= 8f, $"the title at {shown} runs up to the badge at {badge}");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(150)]
    public void TheBadgeStandsWithinItsOwnTabSoANeighbourInTheRowStaysUncovered(int count)
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.NotificationTabBlueprint);
        tab.SetTitleText("Log");
        tab.SetNotificationCount(count);
        screen.Engine.Step();

        Rect face = screen.Engine.ShownGraphics().Single(g => ReferenceEquals(g.Graphic, tab.Image)).WholeRect;
        Rect badge = screen.Engine.ShownGraphics().Single(g => ReferenceEquals(g.Graphic, tab.hudNotification!.image)).WholeRect;
        Assert.True(badge.X >= face.X && badge.Y >= face.Y && badge.XMax <= face.XMax && badge.YMax <= face.YMax,
            $"the badge at {badge} stands out of its tab at {face}");
    }

    /// <summary>
    /// The flag picks the cap: 99 when false, 9 when true. A value equal to the cap is still shown
    /// as it is, so 99 stays 99 while 100 becomes 99+, and 10 with the low cap becomes 9+. The
    /// minimum width is the same for one digit as for three characters.
    /// </summary>
    [Theory]
    [InlineData(100, false, "99+")]
    [InlineData(10, true, "9+")]
    [InlineData(7, true, "7")]
    [InlineData(99, false, "99")]
    public void TheBadgeCapsItsCount(int value, bool cappedLow, string shown)
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.NotificationTabBlueprint);
        HUDNotification badge = tab.hudNotificationObject!;

        badge.SetValue(value, cappedLow);

        Assert.Equal(shown, badge.text!.Text);
        Assert.Equal(HUDNotification.WidthWithText, badge.blipLayout!.MinWidth);
    }

    [Fact]
    public void ATabWithoutItsTitleOrBadgeSettingsLogsAndCarriesOn()
    {
        FlexibleUITab tab = screen.Show(FlexibleUITab.TabBlueprint);
        tab.titleText = null;
        // Claims to be a notification tab although its blueprint set up no badge, so
        // SetNotificationCount has nowhere to put one and must log and leave hudNotification null.
        tab.tabType = TabType.Notification;

        tab.SetTitleText("Units");
        tab.SetNotificationCount(3);

        Assert.Contains("FlexibleUITab titleText is null on Flexible Tab(Clone). Assign a reference in the inspector before changing title text.", screen.World.Log.Errors);
        Assert.Contains("Notification tab notification transform has not been set: Flexible Tab(Clone)", screen.World.Log.Errors);
        Assert.Null(tab.hudNotification);
    }
}
