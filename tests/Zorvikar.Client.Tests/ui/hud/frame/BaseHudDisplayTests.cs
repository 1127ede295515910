/*
 * Checks which menus the HUD frame shows in each state, what it records and announces, and which
 * element belongs to each hide state. The constructor builds the frame with its menus as child
 * objects and collects each announced state in a list. Tests then call the frame directly and look
 * at the result without stepping the engine, so the changes must take effect within the call
 * itself.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Features.Chat;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>The HUD frame with its five menus, laid out for each view.</summary>
public sealed class BaseHudDisplayTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();

    // A player logged in inside the running engine, whose game controller owns the tutorial controller.
    private readonly PlayerWorld world = new();
    private readonly BaseHud hud;
    private readonly List<HudState> applied = [];

    public BaseHudDisplayTests()
    {
        world.Login();
        var node = new SceneObject("Hud");
        hud = node.AddComponent<BaseHud>();
        hud.frontLeftMenu = new SceneObject("Front Left", node).AddComponent<HudFrontLeftMenu>();
        hud.frontRightMenu = new SceneObject("Front Right", node).AddComponent<HudFrontRightMenu>();
        hud.behindLeftMenu = new SceneObject("Behind Left", node).AddComponent<HudBehindLeftMenu>();
        hud.behindRightMenu = new SceneObject("Behind Right", node).AddComponent<HudBehindRightMenu>();
        hud.frontBottomMenu = new SceneObject("Front Bottom", node).AddComponent<HudFrontBottomMenu>();
        hud.frontBottomMenu.chatContainer = new SceneObject("Chat Container", hud.frontBottomMenu.SceneObject).AddComponent<ChatHud>();
        // Subscribed last, so the list holds only states that the tests themselves set.
        hud.OnHudStateChanged += applied.Add;
    }

    /// <summary>
    /// A property, so the menus are read when a test asks, after the constructor has assigned them.
    /// The bottom menu is left out, and its visibility is not checked here.
    /// </summary>
    private HudMenuBase[] FourMenus => [hud.frontLeftMenu!, hud.frontRightMenu!, hud.behindLeftMenu!, hud.behindRightMenu!];

    public void Dispose()
    {
        world.Dispose();
        process.Dispose();
    }

    [Theory]
    [InlineData(HudState.PlayerBase, true)]
    [InlineData(HudState.WorldMap, true)]
    [InlineData(HudState.RegionView, true)]
    [InlineData(HudState.Tutorial, false)]
    public void AViewShowsOrHidesTheFourMenusAndIsAnnounced(HudState state, bool shown)
    {
        // Starts from a state with the opposite visibility, so the menus have to change. For
        // WorldMap, Tutorial first hides all four; the list is then cleared so that only the
        // tested state remains in it.
        hud.SetHudDisplayState(state == HudState.Tutorial ? HudState.PlayerBase : HudState.Tutorial);
        applied.Clear();

        hud.SetHudDisplayState(state);

        Assert.All(FourMenus, menu => Assert.Equal(shown, menu.SceneObject.ActiveSelf));
        Assert.Equal([state], applied);
        Assert.Equal(state, hud.lastDisplayState);
    }

    [Fact]
    public void TheBattleChangesNoMenuButIsRecordedAndAnnounced()
    {
        // Starting with hidden menus makes the difference visible: if the battle were treated like
        // the map views, they would be shown again.
        hud.SetHudDisplayState(HudState.Tutorial);

        hud.SetHudDisplayState(HudState.MinigameBattle);

        Assert.All(FourMenus, menu => Assert.False(menu.SceneObject.ActiveSelf));
        Assert.Equal(HudState.MinigameBattle, hud.lastDisplayState);
        Assert.Equal([HudState.Tutorial, HudState.MinigameBattle], applied);
    }

    [Fact]
    public void TheSidebarDoesNotCollapseInTheTutorialState()
    {
        hud.SetHudDisplayState(HudState.Tutorial);

        // The tutorial state has already hidden the front left menu, and collapsing the sidebar
        // must not bring it back.
        hud.CollapseSidebar();

        Assert.False(hud.frontLeftMenu!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WithNoTutorialRunningTheElementsATutorialHidComeBack()
    {
        var hidden = new SceneObject("Hidden Button");
        hidden.SetActive(false);
        hud.hiddenTutorialElements.Add(hidden);

        hud.SetHudDisplayState(HudState.PlayerBase);

        Assert.True(hidden.ActiveSelf);
        // The list is emptied once its elements are shown, so a later state change does not
        // reactivate something hidden since for another reason.
        Assert.Empty(hud.hiddenTutorialElements);
    }

    /// <summary>
    /// Null means that no element belongs to the state. That holds for the named HeaderBar and also
    /// for 99, which is cast from a bare number to show that an unexpected value does not throw.
    /// </summary>
    [Theory]
    [InlineData(HudHideState.Chat, "Chat Container")]
    [InlineData(HudHideState.Profile, "Front Left")]
    [InlineData(HudHideState.HomeBar, "Front Right")]
    [InlineData(HudHideState.HeaderBar, null)]
    [InlineData((HudHideState)99, null)]
    public void AHideStateNamesItsElement(HudHideState state, string? element) =>
        Assert.Equal(element, (hud.GetHudElement(state) as Component)?.SceneObject.Name);
}
