/*
 * Drives the key-binding page with simulated clicks and key presses, then checks both the text the
 * page shows and the state KeybindingsManager holds. The constructor starts a session with the key
 * bindings' service, adds the manager, and only then builds and steps the page. Tests that change
 * a binding go through Rebind, which opens the popup, runs the press it was given and lets the
 * windows settle. ChangePopup and Conflict then find the popup that is left. xUnit makes a new
 * instance for each test, so the rig, manager and page are not shared between tests.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Settings;
using Zorvikar.Client.Features.Settings.Elements;
using Zorvikar.Client.Features.Settings.Keybinds;
using Zorvikar.Client.Features.Settings.Panel;
using Zorvikar.Client.Framework.Messaging;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui.Testing;
using Zorvikar.Client.Tests.Core.Fixtures;

namespace Zorvikar.Client.Tests.Features.Settings;

/// <summary>
/// The key-binding page by the engine's input: a click on a binding opens the popup that waits for the next key,
/// taken with the modifiers held.
/// </summary>
public sealed class SettingsKeybindsPanelTests : IDisposable
{
    private readonly GameWindowRig rig = new(1920, 1080);
    private readonly KeybindingsManager keys;
    private readonly SettingsKeybindsPanel page;

    public SettingsKeybindsPanelTests()
    {
        SettingsWindows.Register(rig.Factory);
        ServeKeybinds();
        keys = new SceneObject("Keybindings").AddComponent<KeybindingsManager>();
        page = SettingsKeybindsPanel.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);
        // Under the window layer, as the settings window holds it, so that its popups show over it.
        page.Transform.SetAsFirstSibling();
        page.SceneObject.SetActive(true);
        page.Init();
        rig.Engine.Step();
    }

    public void Dispose()
    {
        // The manager sits on a scene object the constructor made on its own, not on the canvas,
        // so it is destroyed here by hand while the rig still runs.
        EngineObject.DestroyImmediate(keys.SceneObject);
        rig.Dispose();
    }

    [Fact]
    public void ShiftAndTabBindTabWithShiftAndTheBindingSurvivesARestart()
    {
        Rebind(KeybindType.OpenAlliance, () =>
        {
            // Shift goes down in a frame of its own and is released only after the tap, so Tab
            // arrives while Shift is held. Releasing it earlier would test plain Tab.
            rig.Engine.PressKey(KeyCode.LeftShift);
            rig.Engine.Step();
            rig.Engine.TapKey(KeyCode.Tab);
            rig.Engine.ReleaseKey(KeyCode.LeftShift);
        });

        Assert.Equal("Shift+Tab", page.BindingText(KeybindType.OpenAlliance));
        // A second KeybindStates shares nothing in memory with the manager, so the name it returns
        // after Load can only come from what the rebind stored.
        var restarted = new KeybindStates();
        restarted.Load();
        Assert.Equal("Shift+Tab", restarted.Get(KeybindType.OpenAlliance).name);
    }

    [Theory]
    [InlineData(KeyCode.LeftShift)]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.CapsLock)]
    public void AModifierAloneOrAKeyNoBindingMayHoldBindsNothingAndWaitsOn(KeyCode key)
    {
        // The text before the press is the expected value, which keeps the test independent of the
        // action's default key.
        string before = page.BindingText(KeybindType.OpenAlliance);

        Rebind(KeybindType.OpenAlliance, () => rig.Engine.TapKey(key));

        Assert.Equal(before, keys.GetStates().Get(KeybindType.OpenAlliance).name);
        // Rebind has let more than a second pass by now, so a popup still on top means that the
        // key was ignored and the popup goes on waiting.
        Assert.NotNull(ChangePopup());
    }

    /// <summary>
    /// A null bound means that the old binding must stay; the stored number of such a case is not
    /// compared.
    /// </summary>
    [Theory]
    [InlineData(MouseButton.Middle, "Mouse2", 325)]
    [InlineData(MouseButton.Left, null, 0)]
    public void TheMiddleMouseButtonBindsAndTheLeftOneWaitsOn(MouseButton button, string? bound, int stored)
    {
        string before = page.BindingText(KeybindType.OpenShop);

        Rebind(KeybindType.OpenShop, () =>
        {
            // The step between press and release gives the button a frame in which it is down.
            rig.Engine.PressMouse(button);
            rig.Engine.Step();
            rig.Engine.ReleaseMouse(button);
        });

        Keybind held = keys.GetStates().Get(KeybindType.OpenShop);
        Assert.Equal(bound ?? before, held.name);
        // Both sides are true or both false: with the left button nothing is bound and the popup
        // stays, with the middle one the binding is made and the popup is gone.
        Assert.Equal(bound == null, ChangePopup() != null);
        if (bound != null)
        {
            Assert.Equal(stored, held.prefs);
        }
    }

    [Fact]
    public void AKeyAnotherActionHoldsMovesAndLeavesThatActionUnbound()
    {
        // N belongs to OpenNotifications at this point, so the tap leads to the conflict popup
        // instead of binding at once.
        Rebind(KeybindType.OpenAlliance, () => rig.Engine.TapKey(KeyCode.N));
        var popup = Conflict();
        Assert.Equal("N is bound to " + KeybindDefault.GetKeybindDefaultString(KeybindType.OpenNotifications) + ". Bind it here instead?", popup.messageString!.Text);

        rig.Engine.Click(popup.confirm!);
        rig.Engine.StepFor(1.0);

        Assert.Equal("N", page.BindingText(KeybindType.OpenAlliance));
        // The key is moved, not shared: once N belongs to OpenAlliance, the action that held it
        // reads "None".
        Assert.Equal("None", page.BindingText(KeybindType.OpenNotifications));
    }

    [Fact]
    public void CancellingTheConflictChangesNoBinding()
    {
        string before = page.BindingText(KeybindType.OpenAlliance);

        Rebind(KeybindType.OpenAlliance, () => rig.Engine.TapKey(KeyCode.N));
        rig.Engine.Click(Conflict().cancel!);
        rig.Engine.StepFor(1.0);

        Assert.Equal(before, page.BindingText(KeybindType.OpenAlliance));
        Assert.Equal("N", page.BindingText(KeybindType.OpenNotifications));
        // Cancelling the conflict ends the whole rebind; the change popup does not come back to
        // wait for another key.
        Assert.Null(ChangePopup());
    }

    [Fact]
    public void UnbindShowsNoneAndCancelChangesNothing()
    {
        string before = page.BindingText(KeybindType.OpenItems);

        // The press callback runs after Rebind has asserted that the popup is open, so the popup
        // can be dereferenced here. It clicks a button of the popup instead of pressing a key.
        Rebind(KeybindType.OpenShop, () => rig.Engine.Click(ChangePopup()!.subPanel!.unbindButton!));
        Rebind(KeybindType.OpenItems, () => rig.Engine.Click(ChangePopup()!.subPanel!.cancelButton!));

        Assert.Equal("None", page.BindingText(KeybindType.OpenShop));
        // "None" is only the shown text; HasKey checks that the stored binding itself holds no
        // key.
        Assert.False(keys.GetStates().Get(KeybindType.OpenShop).HasKey);
        Assert.Equal(before, page.BindingText(KeybindType.OpenItems));
        Assert.Null(ChangePopup());
    }

    [Fact]
    public void ThePopupNamesTheActionAndItsBindingAndStopsListeningOnceClosed()
    {
        rig.Engine.Click(page.BindingButton(KeybindType.OpenShop)!);
        rig.Engine.StepFor(0.5);
        var popup = ChangePopup()!;
        string action = KeybindDefault.GetKeybindDefaultString(KeybindType.OpenShop);
        Assert.Equal(action + " is bound to " + page.BindingText(KeybindType.OpenShop) + ". Press a key to bind it anew.", popup.subPanel!.messageString!.Text);
        Assert.Equal("Rebind key", popup.GetWindow()!.headerText!.Text);

        rig.Engine.Click(popup.subPanel.cancelButton!);
        rig.Engine.StepFor(1.0);
        // Q is tapped after the popup has had a second to close. A popup that still listened would
        // take it as the new binding, which the last assertion would catch.
        rig.Engine.TapKey(KeyCode.Q);
        rig.Engine.Step();

        Assert.NotEqual("Q", page.BindingText(KeybindType.OpenShop));
    }

    /// <summary>
    /// Both cases pass "Z" as the current key, so isNone alone picks the wording, and with true the
    /// key's name is left out.
    /// </summary>
    [Theory]
    [InlineData(false, "Shop is bound to Z. Press a key to bind it anew.")]
    [InlineData(true, "Press a key to bind to Shop.")]
    public void AnUnboundActionIsAskedToBindAndABoundOneNamesItsKey(bool isNone, string message)
    {
        // The popup is put straight on the canvas and given literal names, so the expected
        // sentences do not depend on the default bindings.
        var popup = KeybindChangeKeyPopup.Blueprint.Instantiate(rig.Scene.GetCanvas()!.SceneObject);

        popup.Init("Shop", "Z", (_, _) => { }, isNone);

        Assert.Equal(message, popup.message);
        Assert.Equal(message, popup.subPanel!.messageString!.Text);
    }

    [Fact]
    public void ThePageHasFourSectionsOfTheirActionsInOrderAndNoRowForTheNavigationKeys()
    {
        // The constructor has already called Init once. This second call must not build the
        // sections again, which the section count of 4 at the end checks.
        page.Init();
        rig.Engine.Step();

        Assert.Equal(["General", "Navigation", "City", "World"], page.Sections.Select(section => section.title!.Text));
        Assert.Equal(
            [KeybindType.SwitchView, KeybindType.MoveUp, KeybindType.MoveDown, KeybindType.MoveLeft, KeybindType.MoveRight],
            Found<KeybindSettingComponent>(page.Sections[1].Rows!.SceneObject).Select(row => row.GetKeyBindType()));
        // The sum is 27, the size of the one flat list the page keeps for scrolling.
        Assert.Equal(10 + 5 + 5 + 3 + 4, page.scrollElements.Count);
        Assert.Null(page.GetComponentByKeybindType(KeybindType.ForwardNavigation));
        Assert.Null(page.GetComponentByKeybindType(KeybindType.BackwardNavigation));
        Assert.Equal(4, Found<SettingsSectionElement>(page.SceneObject).Count);
    }

    /// <summary>
    /// Cancel must leave the rebound "N" in place; null stands for the action's default, which is
    /// read from KeybindDefault in the test.
    /// </summary>
    [Theory]
    [InlineData(NotificationBoxResult.Cancel, "N")]
    [InlineData(NotificationBoxResult.Ok, null)]
    public void TheResetAsksFirstAndOnlyOkPutsEveryBindingBack(NotificationBoxResult answer, string? shopAfter)
    {
        // OpenShop is first moved off its default, through the conflict over N, because a reset of
        // untouched bindings would show no difference.
        Rebind(KeybindType.OpenShop, () => rig.Engine.TapKey(KeyCode.N));
        rig.Engine.Click(Conflict().confirm!);
        Settle();
        Assert.Equal("N", page.BindingText(KeybindType.OpenShop));
        string shopDefault = KeybindDefault.Get(KeybindType.OpenShop).GetKeyBind().name;

        rig.Engine.Click(page.resetButton!);
        rig.Engine.StepFor(0.5);
        var prompt = Assert.Single(Found<NotificationWindow>(rig.Scene.GetCanvas()!.SceneObject), box => box.SceneObject.ActiveInHierarchy);
        Assert.Equal(KeybindStatesTitle, prompt.TitleText!.Text);
        Assert.Equal(["Button Cancel", "Button Ok"], prompt.Buttons.Select(button => button.SceneObject.Name));
        // The enum value's name completes the button's object name, so Cancel clicks "Button
        // Cancel".
        rig.Engine.Click(prompt.Buttons.Single(button => button.SceneObject.Name == "Button " + answer));
        Settle();

        Assert.Equal(shopAfter ?? shopDefault, page.BindingText(KeybindType.OpenShop));
        Assert.Equal(shopAfter ?? shopDefault, keys.GetStates().Get(KeybindType.OpenShop).name);
        Assert.Equal(4, Found<SettingsSectionElement>(page.SceneObject).Count);
    }

    [Theory]
    [InlineData(new[] { KeyCode.LeftSuper }, true)]
    [InlineData(new[] { KeyCode.RightSuper }, true)]
    [InlineData(new[] { KeyCode.LeftSuper, KeyCode.LeftShift }, false)]
    [InlineData(new KeyCode[0], false)]
    public void ACommandBindingNeedsBothCommandFlagsWhichACommandKeyHolds(KeyCode[] held, bool matches)
    {
        // The two modifiers together give the flags 48. The packed value puts 'a' (97) in the low
        // 16 bits and 16 above them, 97 + 1048576 = 1048673, so it carries only part of those
        // flags.
        var both = new Keybind('a', KeybindModifier.Command, KeybindModifier.Apple);
        var commandOnly = Keybind.FromPrefs('a' | (16 << 16));
        foreach (KeyCode key in held)
        {
            rig.Engine.PressKey(key);
        }

        // A goes down in each case, even with no modifier held, so the modifiers alone decide the
        // result. Adding Shift to a command key breaks the match, as the held modifiers must be
        // the same as the binding's.
        rig.Engine.PressKey(KeyCode.A);
        rig.Engine.Step();

        Assert.Equal(48, both.modifierFlags);
        Assert.Equal(matches, both.IsKeyDown());
        Assert.False(commandOnly.IsKeyDown());
    }

    private const string KeybindStatesTitle = "RESET KEY BINDINGS";

    private static List<T> Found<T>(SceneObject root)
        where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, false);
        return found;
    }

    /// <summary>
    /// Waits half a second for the conflict popup to open, then fails unless exactly one is found.
    /// </summary>
    private KeybindConflictingKeyPopup Conflict()
    {
        rig.Engine.StepFor(0.5);
        var found = new List<KeybindConflictingKeyPopup>();
        rig.Scene.GetCanvas()!.SceneObject.GetComponentsInChildren(found, false);
        return Assert.Single(found);
    }

    /// <summary>The change popup while it is the window on top.</summary>
    private static KeybindChangeKeyPopup? ChangePopup() => ActivityUtils.GetActivePanel() as KeybindChangeKeyPopup;

    /// <summary>
    /// Clicks the action's button, waits for the popup and asserts that it is on top before running
    /// press. Without that assertion, a popup that never opened would pass in the tests that expect
    /// no change.
    /// </summary>
    private void Rebind(KeybindType type, Action press)
    {
        rig.Engine.Click(page.BindingButton(type)!);
        rig.Engine.StepFor(0.5);
        Assert.NotNull(ChangePopup());
        press();
        Settle();
    }

    /// <summary>Lets a closing window finish; its reset waits on the message queue, which the game's loop empties each frame.</summary>
    private void Settle()
    {
        rig.Engine.StepFor(1.0);
        // The order matters: the second before this lets the window finish closing, the queue then
        // runs what the closing left there, and the step after it lets the page show the result.
        MessageHandler.Instance().ProcessQueue();
        rig.Engine.Step();
    }

    /// <summary>Gives the rig's game a session whose services hold the key bindings' service, as the game's own session does.</summary>
    private static void ServeKeybinds()
    {
        var services = new ServicesContainer();
        services.AddService(new KeybindService());
        SessionStart.Start((GameManager)GameClient.GetManager()!, new Session(services));
    }

    /// <summary>
    /// The least a session needs here: it has no player and only hands out the container it was
    /// given.
    /// </summary>
    private sealed class Session(ServicesContainer services) : IGameSession
    {
        public bool IsDisposed => false;

        public IPlayerIdentity? GetPlayer() => null;

        public ServicesContainer? GetServices() => services;
    }
}
