/*
 * Checks which layout the spawner makes and which menus and elements are on screen in each display
 * state, with and without a tutorial. A test spawns the HUD, sets up a tutorial where it needs one
 * and calls SetHudDisplayState, which applies the view and then the tutorial's hiding. What a
 * tutorial hides is recorded in hiddenTutorialElements, and a reset uses that list to bring the
 * elements back. The tutorial therefore has to be in place before the state is set, because adding
 * it alone is not expected to change the HUD.
 */
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Tutorial;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Game;
using Zorvikar.Client.Tests.Ui.Hud.Widgets.Sidebar;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Frame;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;

using Zorvikar.Client.Tests.Features.Tutorial;

namespace Zorvikar.Client.Tests.Ui.Hud.Frame;

/// <summary>The game scene's HUD put in by its spawner: the phone or the desktop layout, laid out for each view.</summary>
public sealed class HudLayoutTests : IDisposable
{
    private readonly SidebarRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSpawnerMakesTheLayoutOfTheInterfaceOnItsCanvasWithTheHeaderAndTheSidebar(bool desktop)
    {
        HudSpawner spawner = Spawn(desktop);

        BaseHud hud = Assert.IsAssignableFrom<BaseHud>(spawner.GetHud());
        // The interface alone decides the type, and the type decides which of the two layout
        // instances is set. The other one must stay null, so code that asks for the wrong layout
        // gets nothing.
        Assert.Equal(desktop, hud is PCHud);
        Assert.Same(hud, BaseHud.Instance);
        Assert.Same(desktop ? null : hud, MobileHud.MobileInstance);
        Assert.Same(desktop ? hud : null, PCHud.PCInstance);
        Assert.Same(rig.Windows.Scene.GetCanvas(), hud.GetCanvas());
        Assert.True(hud.HeaderBarInstance!.SceneObject.ActiveInHierarchy);
        Assert.Same(hud.HeaderBarTransform, hud.HeaderBarInstance.Transform.Parent);
        Assert.Same(hud.HeaderBarInstance, hud.currencyTrailTarget);
        Assert.NotNull(hud.sideBarContainer!.hudLeftSidebarInstance);
        Assert.NotNull(hud.BehindRightHUDMenu!.buildButton);
        Assert.NotNull(hud.BehindRightHUDMenu.compassButton);
        Assert.NotNull(hud.FrontLeftHUDMenu!.notificationButton);
        Assert.True(hud.GetPlayerIconAndName()!.SceneObject.ActiveInHierarchy);
        Assert.Same(hud.FrontLeftHUDMenu.hudPlayerIconAndNamesTransform, hud.GetPlayerIconAndName()!.SceneObject.Parent);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisplayingTheLayoutAgainKeepsItsOnePlayerIcon(bool desktop)
    {
        BaseHud hud = Spawn(desktop).GetHud()!;
        var first = hud.GetPlayerIconAndName();

        // Display is reached through the concrete layouts, so the HUD is cast to the one that was
        // spawned.
        if (hud is PCHud desktopHud)
        {
            desktopHud.Display();
        }
        else
        {
            ((MobileHud)hud).Display();
        }

        // An icon marked for destruction would go with this step, so the count below sees only
        // what lasts.
        rig.Engine.Step();

        Assert.Same(first, hud.GetPlayerIconAndName());
        var icons = new List<Zorvikar.Client.Ui.Hud.Widgets.PlayerWidgets.HudPlayerIcon>();
        // Hidden icons are counted as well, so a second one that is merely switched off fails too.
        hud.FrontLeftHUDMenu!.hudPlayerIconAndNamesTransform!.GetComponentsInChildren(icons, true);
        Assert.Single(icons);
    }

    [Theory]
    [InlineData(false, HudSpawner.MissingMobileHudMessage)]
    [InlineData(true, HudSpawner.MissingPCHudMessage)]
    public void ASpawnerWithoutTheTemplateOfTheInterfaceLogsAndMakesNoHud(bool desktop, string message)
    {
        // The spawner is set up without its templates, and the message tells which of the two
        // layouts was missing.
        HudSpawner spawner = Spawn(desktop, templates: false);

        Assert.Null(spawner.GetHud());
        Assert.True(rig.Logged(message));
    }

    [Fact]
    public void WithATutorialRunningTheNewHudStartsInTheTutorialState()
    {
        // The tutorial has to run before the spawn, because the HUD picks its first state while it
        // is being set up. This subtype hides no elements of its own, so the state follows from
        // any tutorial running.
        RunTutorial("zorvik_tutorial_some_other");

        BaseHud hud = Spawn(desktop: false).GetHud()!;

        Assert.Equal(HudState.Tutorial, hud.lastDisplayState);
        Assert.False(hud.HeaderBarInstance!.SceneObject.ActiveSelf);
    }

    // After the tutorial view hid everything: the phone layout brings back four menus, the desktop all five.
    [Theory]
    [InlineData(false, HudState.PlayerBase, false)]
    [InlineData(false, HudState.WorldMap, false)]
    [InlineData(false, HudState.RegionView, false)]
    [InlineData(true, HudState.PlayerBase, true)]
    [InlineData(true, HudState.WorldMap, true)]
    [InlineData(true, HudState.RegionView, true)]
    public void EachViewShowsTheMenusAndTheHeaderAndOnlyTheDesktopShowsTheChatMenu(bool desktop, HudState state, bool chatShown)
    {
        BaseHud hud = Spawn(desktop).GetHud()!;
        // The tutorial view first hides all five menus and the header, so what is visible
        // afterwards was switched on by the view under test and not left from the spawn.
        hud.SetHudDisplayState(HudState.Tutorial);
        Assert.All(Menus(hud), menu => Assert.False(menu.SceneObject.ActiveSelf));
        Assert.False(hud.HeaderBarInstance!.SceneObject.ActiveSelf);

        hud.SetHudDisplayState(state);

        // The chat menu is taken out of the common check and compared with its own expectation, as
        // it stays hidden on the phone.
        Assert.All(Menus(hud).Where(menu => menu != hud.FrontBottomHudMenu), menu => Assert.True(menu.SceneObject.ActiveSelf));
        Assert.Equal(chatShown, hud.FrontBottomHudMenu!.SceneObject.ActiveSelf);
        Assert.True(hud.HeaderBarInstance.SceneObject.ActiveSelf);
    }

    [Fact]
    public void DisplayingThePhoneLayoutAgainReplacesItsHeaderBarWithAWarning()
    {
        var hud = (MobileHud)Spawn(desktop: false).GetHud()!;
        HudHeaderBar first = hud.HeaderBarInstance!;

        // The spawn has already displayed the layout once, so this second call meets an existing
        // header bar.
        hud.Display();
        rig.Engine.Step();

        Assert.True(rig.Logged(BaseHud.DestroyingHeaderWarning));
        Assert.True(first.IsDestroyed);
        var bars = new List<HudHeaderBar>();
        hud.HeaderBarTransform!.SceneObject.GetComponentsInChildren(bars, true);
        // Bars already destroyed are skipped by the predicate, so exactly one living bar must
        // remain, hidden ones included.
        Assert.Single(bars, bar => !bar.IsDestroyed);
    }

    [Fact]
    public void SidebarsInactiveOnThePhoneHideBothSideMenusAndActiveStillHidesTheLeft()
    {
        BaseHud hud = Spawn(desktop: false).GetHud()!;

        hud.SetHudSidebarsActive(false);
        Assert.False(hud.FrontLeftHUDMenu!.SceneObject.ActiveSelf);
        Assert.False(hud.FrontRightHUDMenu!.SceneObject.ActiveSelf);

        // The flag is not a plain switch for both sides: true brings back only the right menu, and
        // the left one stays hidden as it was.
        hud.SetHudSidebarsActive(true);
        Assert.False(hud.FrontLeftHUDMenu.SceneObject.ActiveSelf);
        Assert.True(hud.FrontRightHUDMenu.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ResizesInOneFrameAnnounceOneHudResizedAndTheNextFrameAnother()
    {
        BaseHud hud = Spawn(desktop: false).GetHud()!;
        var heard = new List<UIEventType>();
        // Every event type is collected and filtered when counting, so other events raised by the
        // resizing do not disturb the result.
        rig.World.Events.UIEvent += (_, e) => heard.Add(e.eventType);
        var rect = (RectTransform)hud.Transform;

        rect.SizeDelta = new(-10f, 0f);
        // Two changes without a step between them fall into one frame and have to be merged into a
        // single announcement.
        rect.SizeDelta = new(-20f, 0f);
        rig.Engine.Step();
        // Events are queued until they are dispatched, so the count is taken only after both the
        // step and the dispatch.
        rig.World.Dispatch();
        int afterOneFrame = heard.Count(type => type == UIEventType.HUDResized);
        rect.SizeDelta = new(-30f, 0f);
        rig.Engine.Step();
        rig.World.Dispatch();

        // The count runs on over both frames: 1 after the first and 2 in total, so the second
        // frame adds exactly one.
        Assert.Equal(1, afterOneFrame);
        Assert.Equal(2, heard.Count(type => type == UIEventType.HUDResized));
    }

    // The elements a running tutorial switches off, by subtype; the whole front-left menu only for the first rows.
    [Theory]
    [InlineData("zorvik_tutorial_remove_fog_of_war", "World Button,Build Button,Main Menu Toggle,Events Button,Objectives", true)]
    [InlineData("zorvik_tutorial_training_troops", "World Button,Campaign Button,Events Button,Alliance Button", false)]
    [InlineData("zorvik_tutorial_capture_comms_tower", "Campaign Button,Events Button,Alliance Button", false)]
    [InlineData("zorvik_tutorial_player_level_up", "World Button,Main Menu Toggle,Events Button,Alliance Button", false)]
    [InlineData("zorvik_tutorial_chapter_introduction", "World Button,Main Menu Toggle,Events Button,Player Icon And Names,Alliance Button", false)]
    public void ARunningTutorialHidesItsElementsAndRecordsThemForTheReset(string subtype, string hidden, bool frontLeftHidden)
    {
        BaseHud hud = Spawn(desktop: false).GetHud()!;
        // The tutorial is set after the spawn, and the state change below then applies its row of
        // the table.
        RunTutorial(subtype);

        hud.SetHudDisplayState(HudState.PlayerBase);

        string[] expected = hidden.Split(',');
        // The names are compared in order, so the rows above must list the elements in the order
        // in which they are hidden. The "(Clone)" ending that instances carry is removed first.
        Assert.Equal(expected, hud.hiddenTutorialElements.Select(node => node.Name.Replace("(Clone)", string.Empty)));
        // The build button answers the state announcement that follows and shows itself again in the city.
        Assert.All(hud.hiddenTutorialElements.Where(node => node != hud.BehindRightHUDMenu!.buildButton!.SceneObject), node => Assert.False(node.ActiveSelf));
        // The chat menu is hidden for every row although it is not recorded among the elements.
        Assert.False(hud.FrontBottomHudMenu!.SceneObject.ActiveSelf);
        Assert.Equal(frontLeftHidden, !hud.FrontLeftHUDMenu!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheSameTutorialTwiceRecordsItsElementsTwiceAndOneResetBringsThemAllBack()
    {
        BaseHud hud = Spawn(desktop: true).GetHud()!;
        RunTutorial("zorvik_tutorial_capture_comms_tower");
        hud.SetHudDisplayState(HudState.PlayerBase);
        hud.SetHudDisplayState(HudState.PlayerBase);
        // This tutorial hides three elements: the campaign, events and alliance buttons. Setting
        // the state twice adds them again without looking for duplicates, which makes 6.
        Assert.Equal(6, hud.hiddenTutorialElements.Count);

        hud.ResetHud();

        Assert.Empty(hud.hiddenTutorialElements);
        Assert.True(hud.FrontRightHUDMenu!.eventsButton!.ActiveSelf);
        Assert.True(hud.FrontLeftHUDMenu!.allianceButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ATutorialNotInTheTableResetsTheHud()
    {
        BaseHud hud = Spawn(desktop: false).GetHud()!;
        RunTutorial("zorvik_tutorial_training_troops");
        // Hides the world and events buttons among others, so that the reset below has something
        // to bring back.
        hud.SetHudDisplayState(HudState.PlayerBase);

        RunTutorial("zorvik_tutorial_some_other");
        hud.SetHudDisplayState(HudState.PlayerBase);

        // A subtype that is not in the table does more than hide nothing: it also brings back what
        // the tutorial before it had hidden.
        Assert.Empty(hud.hiddenTutorialElements);
        Assert.True(hud.BehindRightHUDMenu!.worldButton!.SceneObject.ActiveSelf);
        Assert.True(hud.FrontRightHUDMenu!.eventsButton!.ActiveSelf);
    }

    // Between first-time tutorials the next one's subtype chooses what hides; nothing hidden before comes back.
    [Theory]
    [InlineData("zorvik_tutorial_level_up_pellans", "World Button,Main Menu Toggle,Events Button,Alliance Button")]
    [InlineData("zorvik_tutorial_structure_introduction", "World Button,Main Menu Toggle,Events Button,Player Icon And Names,Alliance Button")]
    [InlineData("zorvik_tutorial_training_troops", "World Button,Campaign Button,Events Button,Alliance Button")]
    [InlineData("zorvik_tutorial_alliance_intro", "")]
    public void BetweenFirstTimeTutorialsTheNextOneHidesItsElements(string next, string hidden)
    {
        BaseHud hud = Spawn(desktop: false).GetHud()!;
        TutorialController tutorials = TutorialController.GetTutorialController()!;
        // The tutorial under test is added first and neither is made active. The elements expected
        // are its own and not those of the one added after it, so the order of these two calls
        // matters.
        tutorials.AddTutorial(new ClientTutorial(next, true));
        tutorials.AddTutorial(new ClientTutorial("zorvik_tutorial_remove_fog_of_war", true));

        hud.SetHudDisplayState(HudState.PlayerBase);

        Assert.True(tutorials.IsOffRails());
        // Splitting an empty text would give one empty entry, so empty entries are removed and the
        // last row expects an empty list.
        Assert.Equal(hidden.Split(',', StringSplitOptions.RemoveEmptyEntries), hud.hiddenTutorialElements.Select(node => node.Name.Replace("(Clone)", string.Empty)));
        // The chat menu is hidden exactly when the next tutorial hides something, and stays when
        // the list is empty.
        Assert.Equal(hidden.Length == 0, hud.FrontBottomHudMenu!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OffRailsBeforeAnUnlistedTutorialResetsTheHudAndARunningTutorialIsNotOffRails()
    {
        BaseHud hud = Spawn(desktop: false).GetHud()!;
        TutorialController tutorials = TutorialController.GetTutorialController()!;
        // Kept in a variable because the same object has to be removed later.
        var troops = new ClientTutorial("zorvik_tutorial_training_troops", true);
        tutorials.AddTutorial(troops);
        hud.SetHudDisplayState(HudState.PlayerBase);
        // Makes sure that something is hidden, or the empty list after the next state change would
        // prove nothing.
        Assert.NotEmpty(hud.hiddenTutorialElements);

        // The first tutorial has to go before the unlisted one is added, as it would otherwise
        // still be the next in line.
        tutorials.RemoveTutorial(troops);
        tutorials.AddTutorial(new ClientTutorial("zorvik_tutorial_some_other", true));
        hud.SetHudDisplayState(HudState.PlayerBase);
        Assert.Empty(hud.hiddenTutorialElements);

        // An active tutorial ends the off-rails condition, even though another one is still
        // waiting to be run.
        tutorials.SetActiveTutorial(TutorialFixtures.Waiting("zorvik_tutorial_capture_comms_tower", true));
        Assert.False(tutorials.IsOffRails());
    }

    /// <summary>
    /// Replaces the active tutorial, but the HUD follows only at the next SetHudDisplayState or
    /// when it is spawned.
    /// </summary>
    private static void RunTutorial(string subtype) =>
        TutorialController.GetTutorialController()!.SetActiveTutorial(TutorialFixtures.Waiting(subtype));

    /// <summary>
    /// The five menus in one list. Tests that expect a different answer for the chat menu filter it
    /// out themselves.
    /// </summary>
    private static HudMenuBase[] Menus(BaseHud hud) =>
        [hud.FrontRightHUDMenu!, hud.FrontLeftHUDMenu!, hud.FrontBottomHudMenu!, hud.BehindRightHUDMenu!, hud.BehindLeftHUDMenu!];

    /// <summary>
    /// Returns the spawner and not the HUD, because without templates there is no HUD and the test
    /// has to read that null.
    /// </summary>
    private HudSpawner Spawn(bool desktop, bool templates = true) => HudSpawns.Spawn(rig, desktop, templates);
}
