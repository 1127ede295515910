/*
 * Exercises a tab's selected and disabled states, its click event and its notification badge. Tabs
 * come from the shared blueprint and are shown on a ControlScreen; state is set through the tab's
 * methods, and clicks go through the engine, so that a tab which refuses input is noticed. The
 * badge tests need a step before reading what is on screen.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Ui.Framework.Controls;

public sealed class StandardTabTests : IDisposable
{
    private readonly ControlScreen screen = new();

    public void Dispose() => screen.Dispose();

    [Fact]
    public void TheSelectedTabCannotBeClickedAndAnUnselectedOneRaisesItsClick()
    {
        StandardTab first = screen.Show(StandardTab.TabBlueprint, -200f);
        StandardTab second = screen.Show(StandardTab.TabBlueprint, 200f);
        var clicked = new List<BaseTab>();
        foreach (StandardTab tab in new[] { first, second })
        {
            // The test joins the two halves of the click path itself: the button calls OnTabClick,
            // which passes the tab on to the listeners added with AddListener.
            tab.GetButton()!.OnClick.AddListener(tab.OnTabClick);
            tab.AddListener(clicked.Add);
        }

        first.SetState(true);
        second.SetState(false);
        screen.Engine.Step();

        Assert.True(first.IsActive());
        Assert.Equal(Color.White, first.background!.Color);
        // Clicking the selected tab throws instead of doing nothing, so the list afterwards holds
        // only the second tab.
        Assert.Throws<UiTestException>(() => screen.Engine.Click(first));
        screen.Engine.Click(second);
        Assert.Equal([second], clicked);
    }

    [Fact]
    public void AVisuallyDisabledTabIsFadedAndGreyedAndTakesClicksOnlyWhenAsked()
    {
        StandardTab tab = screen.Show(StandardTab.TabBlueprint);

        // The argument says whether the faded tab still takes clicks. With false it reports itself
        // active, the same state that blocks clicks on a selected tab; with true it reports itself
        // inactive and can be clicked.
        tab.SetVisibleDisabled(false);

        Assert.Equal(StandardTab.DisabledColor, tab.background!.Color);
        Assert.Equal(ColorDefines.MinorOrDisabledColor, tab.label!.Color);
        Assert.True(tab.IsActive());
        tab.SetVisibleDisabled(true);
        Assert.False(tab.IsActive());
    }

    [Theory]
    [InlineData(12, false, "9+")]
    [InlineData(7, false, "7")]
    [InlineData(0, false, null)]
    [InlineData(150, true, "99+")]
    [InlineData(-3, true, null)]
    public void TheBadgeShowsTheCountOrHidesBelowOne(int count, bool onTheBadge, string? shown)
    {
        StandardTab tab = screen.Show(StandardTab.TabBlueprint);
        tab.notificationHolder!.AddComponent<HUDNotification>().text = tab.notificationCount;
        // Starting from a visible 3 means that the counts 0 and -3 have to hide a badge already
        // shown, not merely leave it hidden.
        tab.SetNotificationCount(3);

        // The two setters cap differently: SetNotificationCount turns 12 into "9+", while
        // SetBadgeNotificationCount turns 150 into "99+".
        if (onTheBadge)
        {
            tab.SetBadgeNotificationCount(count);
        }
        else
        {
            tab.SetNotificationCount(count);
        }

        screen.Engine.Step();
        Assert.Equal(shown is not null, tab.notificationHolder.ActiveInHierarchy);
        if (shown is not null)
        {
            Assert.Contains(screen.Engine.ShownTexts(), t => t.Text == shown);
        }
    }

    [Fact]
    public void ATabWithoutABadgeWarnsAndShowsNothing()
    {
        StandardTab tab = screen.Show(StandardTab.TabBlueprint);
        tab.notificationHolder = null;
        // Capture has to begin before the count is set, as the warning is logged during that call.
        using var log = Zorvikar.Client.Tests.Framework.LogCapture.Start();

        tab.SetNotificationCount(4);

        Assert.Equal(["Notification object not assigned."], log.Warnings);
    }
}
