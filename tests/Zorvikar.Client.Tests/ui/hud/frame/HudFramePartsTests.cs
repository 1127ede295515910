/*
 * Drives a spawned HUD with simulated clicks, typing and stepped frames, then checks where its
 * parts stand and what they show. A test that needs a HUD gets the phone or desktop layout from
 * Spawn, acts on it, steps the engine so that layout and slides settle, and only then reads the
 * scene. The geometry checks share Rect, Extent and Overlap, which turn parts into world
 * rectangles and compare them with a small tolerance. The rig carries the engine, the windows and
 * the log, and the chat manager is reached through a static accessor instead of being passed in.
 */
using System.Numerics;
using Zorvikar.App.Tests.ScreenLint;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Client.Ui.Hud.Widgets.Buttons;
using Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Testing;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>What the layouts place in the frame: the chat line and input, the objectives, the main menu and the panels below it.</summary>
public sealed class HudFramePartsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// rig and Dispose ends that rig with the case.
    /// </summary>
    private readonly SidebarRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on every use instead of being kept in a field, so a test that restarts the session
    /// cannot go on using the previous manager. Without a manager the first member access throws.
    /// </summary>
    private static ChatManager Chat => ChatManager.Get()!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheChatMenuShowsItsCollapsedLineMadeOnceAndFollowsTheChatDisplaySwitch(bool desktop)
    {
        HudFrontBottomMenu menu = Spawn(desktop).FrontBottomHudMenu!;
        ChatCollapsedPanel line = menu.CollapsedChat()!;
        Assert.True(line.SceneObject.ActiveInHierarchy);

        // The switch acts on the container around the line, so the container's own flag is read
        // here, while the line is judged through the hierarchy before and after.
        Chat.SetChatDisplay(false);
        Assert.False(menu.chatContainer!.SceneObject.ActiveSelf);
        Chat.SetChatDisplay(true);

        Assert.True(line.SceneObject.ActiveInHierarchy);
        Assert.Same(line, menu.CollapsedChat());
        var lines = new List<ChatCollapsedPanel>();
        // The true argument includes inactive children, so a second line that was made but left
        // hidden would fail the count too.
        menu.chatContainer.SceneObject.GetComponentsInChildren(lines, true);
        Assert.Single(lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ExpandingTheChatGrowsItsContainerAndCollapsingReturnsExactlyTheCollapsedRect(bool desktop)
    {
        RectTransform container = Spawn(desktop).FrontBottomHudMenu!.chatContainerTransform!;
        // The four values are copied into a tuple before anything moves, so the last assertion
        // compares against the real starting rect and not against repeated constants.
        var collapsed = (container.AnchorMin, container.AnchorMax, container.AnchoredPosition, container.SizeDelta);
        // The anchors span the parent's full width at its bottom edge, so the container is the
        // parent's width less 60 and 140 high. In a parent 1000 wide that makes 940 by 140.
        Assert.Equal((Vector2.Zero, new Vector2(1f, 0f), new Vector2(30f, 10f), new Vector2(-60f, 140f)), collapsed);

        Chat.eventsModule.SetHudState(ChatHudState.Expanded);
        // With the upper anchor at 0.8 and no height added, the height follows the parent: one
        // 1000 high gives 800, as long as the lower anchor stays at 0. The width keeps its 60
        // less.
        Assert.Equal((new Vector2(1f, 0.8f), new Vector2(-60f, 0f)), (container.AnchorMax, container.SizeDelta));
        Chat.eventsModule.SetHudState(ChatHudState.Collapsed);

        Assert.Equal(collapsed, (container.AnchorMin, container.AnchorMax, container.AnchoredPosition, container.SizeDelta));
    }

    [Fact]
    public void WithoutAChatManagerTheChatMenuLogsAndShowsNoLine()
    {
        // The bare session has to be in place before the spawn, because the menu looks for the
        // chat manager while it is being set up. Restarting afterwards would leave a line already
        // made.
        Zorvikar.Client.Tests.Core.Fixtures.SessionStart.StartBare((Zorvikar.Client.Core.GameManager)Zorvikar.Client.Core.GameClient.GetManager()!);

        HudFrontBottomMenu menu = Spawn(desktop: false).FrontBottomHudMenu!;

        Assert.True(rig.Logged(HudFrontBottomMenu.NoChatManagerMessage));
        Assert.Null(menu.CollapsedChat());
    }

    [Theory]
    [InlineData(HudState.PlayerBase)]
    [InlineData(HudState.WorldMap)]
    [InlineData(HudState.RegionView)]
    [InlineData(HudState.Tutorial)]
    [InlineData(HudState.MinigameBattle)]
    public void TheDesktopChatInputIsPreparedAndShownInEveryView(HudState state)
    {
        var hud = (PCHud)Spawn(desktop: true);

        hud.SetHudDisplayState(state);
        // The input is examined one frame after the state change, so whatever the new view shows
        // or hides has had a step to take effect.
        rig.Engine.Step();

        var input = Assert.IsAssignableFrom<ChatBaseInputPanel>(hud.channelInputPanel);
        Assert.True(input.SceneObject.ActiveInHierarchy);
        // The input must be the root panel of its own context, not merely a child shown inside
        // another panel.
        Assert.Same(input, input.Context!.RootPanel);
        // A null answer means that nothing keeps a click from reaching the field, which is more
        // than being active: a part lying over the field would fail here.
        Assert.Null(rig.Engine.WhyNotClickable(input.inputField!));
    }

    [Fact]
    public void ThePlayerTypesIntoTheDesktopChatInput()
    {
        var hud = (PCHud)Spawn(desktop: true);
        var input = Assert.IsAssignableFrom<ChatBaseInputPanel>(hud.channelInputPanel);

        rig.Engine.TypeInto(input.inputField!, "hello realm");

        Assert.Equal("hello realm", input.inputField!.Text);
    }

    [Fact]
    public void ThePhoneLayoutHasNoChatInput()
    {
        BaseHud hud = Spawn(desktop: false);

        // Inactive children are searched as well, so the phone layout may not even carry a hidden
        // input.
        Assert.Null(hud.SceneObject.GetComponentInChildren<ChatBaseInputPanel>(true));
    }

    [Fact]
    public void TheMainMenuButtonOpensTheMenuOnceMadeWhileTheButtonsSlideOutAndASecondClickBringsThemBack()
    {
        BaseHud hud = Spawn(desktop: false);
        HudBehindRightMenu behind = hud.BehindRightHUDMenu!;
        // The resting position and the width are read before the click, since the slide's end is
        // expected at their sum and the way back must end at the resting position again.
        float rest = behind.bottomRightXPosition;
        float width = behind.containerTransform!.Rect.Width;

        rig.Engine.Click(hud.FrontRightHUDMenu!.mainMenuButton!);
        // The slide is sampled in two steps: 0.25 seconds in, it must be under way, and after 0.3
        // more it must be over. A change of the animation's length has to keep the first sample
        // inside the slide and the second past its end.
        rig.Engine.StepFor(0.25);
        float halfway = behind.containerTransform.AnchoredPosition.X;
        rig.Engine.StepFor(0.3);

        MainMenuWindow menu = hud.GetMainMenu()!;
        Assert.True(menu.IsOpen());
        Assert.Same(hud.mainMenuTransform, menu.Transform.Parent!.SceneObject);
        // Keeping one unit away from both ends proves that the buttons slide. A container that
        // jumped to its goal, or had not started, would sit on one of the ends.
        Assert.InRange(halfway, rest + 1f, rest + width - 1f);
        // The buttons travel exactly their container's width: from rest at 0 with a width of 200
        // they end at 200. They also fade to nothing on the way.
        Assert.Equal(rest + width, behind.containerTransform.AnchoredPosition.X, 0.01f);
        Assert.Equal(0f, behind.canvasGroup!.Alpha, 0.01f);

        rig.Engine.Click(hud.FrontRightHUDMenu.mainMenuButton!);
        rig.Engine.StepFor(0.6);

        Assert.False(menu.IsOpen());
        // Closing must leave the window in place, so that the next opening uses the same instance
        // instead of building another.
        Assert.Same(menu, hud.GetMainMenu());
        Assert.Equal(rest, behind.containerTransform.AnchoredPosition.X, 0.01f);
        Assert.Equal(1f, behind.canvasGroup.Alpha, 0.01f);
    }

    // Folded, the strip's shortcuts slid out over the main menu's button, faded but still taking the press: the menu
    // opened the squad's roster instead, in the city and on the world map alike.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithTheStripFoldedTheMainMenuButtonTakesThePressOverAllOfItsFace(bool desktop)
    {
        BaseHud hud = Spawn(desktop);
        HudFrontRightMenu front = hud.FrontRightHUDMenu!;
        rig.Engine.Click(front.mainMenuToggleContainer!.expandedUIToggle!);
        // The fold is animated, so the hit checks wait until the shortcuts have reached their
        // folded places.
        rig.Engine.StepFor(0.7);
        Assert.False(front.mainMenuToggleContainer.expanded);

        Zorvikar.Engine.Ui.Widgets.Button menuButton = front.mainMenuButton!.button!;
        Rect face = Zorvikar.Client.Tests.Ui.Hud.Widgets.Small.ExpandArrowGeometry.WindowRectOf(rig.Engine, menuButton.RectTransform);
        // The centre and a point 3 pixels inside each corner stand for the whole face. A face from
        // (100, 50) to (200, 90) is pressed at (150, 70), (103, 53), (197, 87), (103, 87) and
        // (197, 53).
        foreach (Vector2 point in new[] { face.Center, face.Min + new Vector2(3f), face.Max - new Vector2(3f), new Vector2(face.X + 3f, face.YMax - 3f), new Vector2(face.XMax - 3f, face.Y + 3f) })
        {
            SceneObject? hit = HitCheck.Hit(rig.Engine, point);
            // A hit on a child of the button, such as its label, counts as the button. Null is
            // tested first because a press can land on nothing, and the message then names what
            // took the press.
            Assert.True(hit != null && UiTestPaths.IsAtOrBelow(hit, menuButton.SceneObject), $"a press at {point} lands on {(hit == null ? "nothing" : UiTestPaths.PathOf(hit))}");
        }

        rig.Engine.Click(menuButton);
        rig.Engine.StepFor(0.6);

        Assert.True(hud.GetMainMenu()!.IsOpen());
    }

    [Fact]
    public void TheToastAreaAndTheResourcePanelAreMadeOnceAndComeToTheTopOfTheirLayer()
    {
        BaseHud hud = Spawn(desktop: false);
        // The blueprint has to be set before the first request, because the panel is made from it
        // on demand.
        hud.resourceCollectPanelBlueprint = Blueprint.Create("Resource Collect", root => root.AddComponent<ResourceCollectPanel>(), startsActive: true);

        ToastAreaPanel toasts = BaseHud.GetToastPanel()!;
        ResourceCollectPanel resources = BaseHud.GetResourceCollectPanel()!;

        Assert.Same(toasts, BaseHud.GetToastPanel());
        Assert.Same(resources, BaseHud.GetResourceCollectPanel());
        Assert.Same(hud.behindMainMenuTransform, toasts.Transform.Parent!.SceneObject);
        Assert.Same(hud.behindMainMenuTransform, resources.Transform.Parent!.SceneObject);
        // The last child of a layer is drawn on top. The resource panel was the last one asked
        // for, yet the toast area still stands at the end, so a request for resources does not
        // cover the toasts.
        Assert.Same(toasts.Transform, hud.behindMainMenuTransform!.Transform.GetChild(hud.behindMainMenuTransform.Transform.ChildCount - 1));
    }

    [Fact]
    public void WithoutAHudTheToastAreaIsAnErrorAndTheResourcePanelIsQuietlyNone()
    {
        EngineObject.Destroy(Spawn(desktop: false).SceneObject);
        // The step lets the destruction go through, so the requests below find no HUD.
        rig.Engine.Step();

        Assert.Null(BaseHud.GetToastPanel());
        Assert.Null(BaseHud.GetResourceCollectPanel());

        Assert.True(rig.Logged(BaseHud.NoHudMessage));
    }

    // Every word a HUD button shows fits on one line of its face, so labels break only between words.
    [Theory]
    [InlineData("Alliance")]
    [InlineData("Regions")]
    [InlineData("Outpost")]
    [InlineData("Carriers")]
    [InlineData("Ending now")]
    [InlineData("Search")]
    public void AButtonLabelBreaksOnlyBetweenWords(string text)
    {
        HudMailButton button = HudMailButton.Blueprint.Instantiate(rig.Windows.Scene.GetCanvas()!.SceneObject);
        Label label = button.SceneObject.GetComponentInChildren<Label>(true)!;
        rig.Engine.Step();

        // The words are measured one at a time with unlimited width, which gives the room a word
        // needs without wrapping. A word wider than the face would have to break inside itself.
        foreach (string word in text.Split(' '))
        {
            label.Text = word;
            Assert.True(label.GetPreferredValues(float.PositiveInfinity).X <= label.RectTransform.Rect.Width, $"\"{word}\" is wider than the face");
        }

        label.Text = text;
        rig.Engine.Step();
        // One line per word is expected: "Alliance" gives 1 and "Ending now" gives 2, so two words
        // must also be too wide to share a line.
        Assert.Equal(text.Split(' ').Length, label.Layout.LineCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShieldPowerStaminaAndFuelShowOnScreenClearOfEachOtherAndOfTheRestOfTheHud(bool desktop)
    {
        BaseHud hud = Spawn(desktop);
        rig.Engine.Step();
        HudHeaderBar bar = hud.HeaderBarInstance!;
        RectTransform shield = Rect(hud.FrontLeftHUDMenu!.SceneObject.GetComponentInChildren<HudShieldButton>()!);
        RectTransform power = Rect(hud.FrontLeftHUDMenu.SceneObject.GetComponentInChildren<HudPlayerPowerContainer>()!);
        RectTransform stamina = Rect(bar.staminaContainer!.GetComponentInChildren<HudStaminaComponent>()!);
        RectTransform fuel = Rect(bar.fuelContainer!.GetComponentInChildren<HudFuelComponent>()!);
        RectTransform[] others =
        [
            (RectTransform)bar.backgroundImage!.Transform, Rect(hud.GetPlayerIconAndName()!),
            Rect(hud.FrontLeftHUDMenu.allianceButton!), Rect(hud.FrontLeftHUDMenu.notificationButton!),
            hud.FrontBottomHudMenu!.chatContainerTransform!, Rect(hud.FrontRightHUDMenu!.mainMenuButton!),
            Rect(hud.FrontRightHUDMenu.mainMenuToggleContainer!), Rect(hud.FrontRightHUDMenu.questContainer!),
            hud.BehindRightHUDMenu!.containerTransform!,
        ];
        // The frame is measured in the same world units as the widgets, so the two can be compared
        // directly whatever the canvas scale is.
        var frame = Extent((RectTransform)hud.Transform);

        RectTransform[] widgets = [shield, power, stamina, fuel];
        foreach (RectTransform widget in widgets)
        {
            var at = Extent(widget);
            Assert.True(widget.SceneObject.ActiveInHierarchy, widget.SceneObject.Name);
            Assert.True(at.Left >= frame.Left && at.Right <= frame.Right && at.Bottom >= frame.Bottom && at.Top <= frame.Top, widget.SceneObject.Name + " is off the screen");
            // The widgets are joined to the other parts so that they are also checked against one
            // another. A widget is left out of its own list, since it would always overlap itself.
            foreach (RectTransform other in others.Concat(widgets).Where(other => other != widget))
            {
                Assert.False(Overlap(at, Extent(other)), $"{widget.SceneObject.Name} lies over {other.SceneObject.Name}");
            }
        }
    }

    // The open panel ends where its rows do: six base operations ended part way down the shield, whose top showed in a
    // sliver under the panel's foot.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheOpenSidebarPanelPutsTheShieldAndPowerItLiesOverAsideUntilItCloses(bool desktop)
    {
        BaseHud hud = Spawn(desktop);
        rig.Engine.Step();
        // Both parts are found before the panel opens, and the references are kept, since their
        // state has to be read while they are hidden and again when they are back.
        var shield = hud.FrontLeftHUDMenu!.SceneObject.GetComponentInChildren<HudShieldButton>(includeInactive: true)!;
        var power = hud.FrontLeftHUDMenu.SceneObject.GetComponentInChildren<HudPlayerPowerContainer>(includeInactive: true)!;
        var baseButton = hud.sideBarContainer!.hudLeftSidebarInstance!.GetButtonOfType(Zorvikar.Client.Ui.Hud.Widgets.Sidebar.HudSidebarButtonType.BaseOperations)!;

        rig.Engine.Click(baseButton.button!);
        // The wait is taken from the container's own animation time plus a tenth of a second, so
        // the test follows when that time is changed.
        rig.Engine.StepFor(hud.sideBarContainer.animationTime + 0.1);
        Assert.False(hud.IsSidebarCollapsed());
        Assert.Equal((false, false), (shield.SceneObject.ActiveInHierarchy, power.SceneObject.ActiveInHierarchy));

        // A second click on the same button closes the panel it opened.
        rig.Engine.Click(baseButton.button!);
        rig.Engine.StepFor(hud.sideBarContainer.animationTime + 0.1);
        Assert.True(hud.IsSidebarCollapsed());
        Assert.Equal((true, true), (shield.SceneObject.ActiveInHierarchy, power.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void TheMainMenuHoldsTheChallengesCarouselOverTheSalesCarouselWhileThereIsASale()
    {
        BaseHud hud = Spawn(desktop: true);

        rig.Engine.Click(hud.FrontRightHUDMenu!.mainMenuButton!);
        rig.Engine.StepFor(0.6);

        MainMenuWindow menu = hud.GetMainMenu()!;
        var events = menu.SceneObject.GetComponentInChildren<Zorvikar.Client.Ui.Hud.Widgets.Lists.HudEventContainer>()!;
        // Inactive children are included because the sales carousel starts hidden and would not be
        // found otherwise. The challenges carousel is looked up without that, as it has to be
        // visible.
        var sales = menu.SceneObject.GetComponentInChildren<Zorvikar.Client.Ui.Hud.Widgets.Lists.HudSalesContainer>(true)!;
        // Without a sale the sales carousel does not stand as an empty box; with one it shows under the challenges.
        Assert.True(events.SceneObject.ActiveInHierarchy);
        Assert.False(sales.SceneObject.ActiveInHierarchy);
        sales.Init([new Zorvikar.Client.Data.Model.Shops.SaleSortContainer(new Zorvikar.Client.Data.Model.Shops.Sale("sale", "sale_pack"),
            new Zorvikar.Client.Data.Model.Shops.Purchase("purchase", "purchase_pack") { Name = "Pack", Style = 1 }, Zorvikar.Client.Data.Model.Shops.FeaturedSaleType.None)]);
        rig.Engine.Step();
        Assert.True(sales.SceneObject.ActiveInHierarchy);
        // World Y grows upwards, so the challenges stand over the sales when their lower edge is
        // higher than the upper edge of the sales.
        Assert.True(Extent(Rect(events)).Bottom > Extent(Rect(sales)).Top);
    }

    private static RectTransform Rect(Component part) => (RectTransform)part.Transform;

    /// <summary>
    /// Both axes have to overlap by more than half a unit, so edges that touch or differ by
    /// rounding do not count. With a.Right at 100, b.Left at 99.8 is clear because it is not below
    /// 99.5, while 99 overlaps if the other three conditions hold.
    /// </summary>
    private static bool Overlap((float Left, float Right, float Bottom, float Top) a, (float Left, float Right, float Bottom, float Top) b) =>
        a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Bottom < b.Top - 0.5f && b.Bottom < a.Top - 0.5f;

    [Fact]
    public void ThePhoneLayoutsBordersStandOutsideItsEdgesAcrossTheMargins()
    {
        var hud = (MobileHud)Spawn(desktop: false);
        RectTransform frame = (RectTransform)hud.Transform;
        // The thickness goes into Y although it is measured sideways below: the extents show this
        // side of the borders running from left to right.
        hud.leftBorder!.SizeDelta = hud.leftBorder.SizeDelta with { Y = 25f };
        hud.rightBorder!.SizeDelta = hud.rightBorder.SizeDelta with { Y = 25f };
        hud.leftBorder.SceneObject.SetActive(true);
        hud.rightBorder.SceneObject.SetActive(true);
        rig.Engine.Step();

        (float Left, float Right, float Bottom, float Top) edges = Extent(frame);
        (float Left, float Right, float Bottom, float Top) left = Extent(hud.leftBorder);
        (float Left, float Right, float Bottom, float Top) right = Extent(hud.rightBorder);

        // World units are window pixels: the canvas scales its units down to the window.
        float margin = 25f * (edges.Right - edges.Left) / frame.Rect.Width;
        // The margin is 25 canvas units brought into world units by the frame's scale. A frame
        // 1000 units wide that covers 500 pixels gives a margin of 12.5, and the left border must
        // fill exactly that strip outside the edge.
        Assert.Equal((edges.Left - margin, edges.Left), (left.Left, left.Right), Near);
        Assert.Equal((edges.Right, edges.Right + margin), (right.Left, right.Right), Near);
        // The comparisons are strict, so the borders must reach past the frame at both the bottom
        // and the top, not just meet its corners.
        Assert.True(left.Bottom < edges.Bottom && left.Top > edges.Top && right.Bottom < edges.Bottom && right.Top > edges.Top);
    }

    /// <summary>
    /// Pairs count as equal when both numbers differ by less than 0.05. The hash is constant
    /// because values that are nearly equal must not get different hashes.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Near = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 0.05f && MathF.Abs(a.Item2 - b.Item2) < 0.05f, _ => 0);

    /// <summary>
    /// Takes the smallest and largest X and Y over the four corners, so the result is the upright
    /// box around the part even when it is rotated. Corners (10, 5), (10, 25), (40, 25) and (40, 5)
    /// give 10, 40, 5, 25.
    /// </summary>
    private static (float Left, float Right, float Bottom, float Top) Extent(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // The limits start at the opposite extremes, so the first corner replaces all four of
        // them.
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (Vector3 corner in corners)
        {
            (minX, maxX, minY, maxY) = (MathF.Min(minX, corner.X), MathF.Max(maxX, corner.X), MathF.Min(minY, corner.Y), MathF.Max(maxY, corner.Y));
        }

        return (minX, maxX, minY, maxY);
    }

    /// <summary>
    /// Fails at once on a null HUD if the spawner made none, so tests about a missing HUD destroy
    /// it after spawning.
    /// </summary>
    private BaseHud Spawn(bool desktop) => HudSpawns.Spawn(rig, desktop).GetHud()!;
}
