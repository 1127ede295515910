/*
 * Checks how key presses turn into HUD actions, running the real KeybindingsManager inside a
 * GameWindowRig. The constructor registers an inbox blueprint and menu entries with the rig's
 * factory, adds a StubStates and the manager to the scene, and steps one frame so they are live
 * before a test starts. Tests then press, hold or tap keys through the rig's engine and read the
 * result from two places: ActivityManager for opened windows and StubStates for the HUD view.
 * ActivityManager is reached statically, so Dispose closes its activity before the rig goes.
 */
using System.Numerics;
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Features.Graphics.Settings;
using Zorvikar.Client.Features.Inbox;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Features.Tutorial.Ui;
using Zorvikar.Client.Tests.Ui.Framework.Windows;
using Zorvikar.Client.Ui.Contracts.Inbox;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Client.Ui.Hud.Camera;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Tests.Features.Graphics;

public sealed class KeybindingsManagerTests : IDisposable
{
    private static readonly Blueprint InboxBlueprint = Blueprint.Create("Inbox", root =>
    {
        root.EnsureRectTransform().Stretch();
        root.AddComponent<NotificationsPanelController>();
    });

    private readonly GameWindowRig rig = new();
    private readonly StubStates states;

    public KeybindingsManagerTests()
    {
        // The content is registered under the controller's type name, and the interface entries
        // below supply the inbox menu and tutorial screen, all before the manager gets its first
        // frame.
        rig.Factory.SetContentBlueprint("NotificationsPanelController", InboxBlueprint);
        rig.Factory.SetEntry<IInboxMenu>(new InboxMenu());
        rig.Factory.SetEntry<ITutorialScreen>(new TutorialScreen());
        states = new SceneObject("Hud States").AddComponent<StubStates>();
        new SceneObject("Keys").AddComponent<KeybindingsManager>();
        rig.Engine.Step();
    }

    public void Dispose()
    {
        // Closing comes first because the activity lives in the rig's scene; left open, it would
        // also make the HasActivity checks of a later test fail.
        ActivityManager.Close(false);
        rig.Dispose();
    }

    [Fact]
    public void N_opens_the_inbox_on_its_reports_tab()
    {
        rig.Engine.TapKey(KeyCode.N);
        // The tap only starts the opening; a second of frames lets the window come up before its
        // content is inspected.
        rig.Engine.StepFor(1);

        // The unwrapping goes from the current activity to its panel, which must be a
        // ZorvikWindow, and then to the content inside that window, which must be the inbox
        // controller.
        var panel = Assert.IsType<NotificationsPanelController>(Assert.IsAssignableFrom<ZorvikWindow>(ActivityManager.GetActivityManager().CurrentActivity?.GetCurrentPanel()).GetContentPanel());
        Assert.Equal(NotificationsPanelTab.Reports, panel.currentTab);
    }

    // The page takes the key as it goes down; its release is the end of that press, whether the key is now the bound
    // action's (K) or still another's that the page asks about first (N, the inbox's).
    [Theory]
    [InlineData(KeyCode.K, 'k')]
    [InlineData(KeyCode.N, 'n')]
    public void The_key_the_binding_page_took_triggers_nothing_as_it_is_released_and_the_next_press_does(KeyCode key, char code)
    {
        KeybindStates keys = KeybindingsManager.Instance!.GetStates();
        rig.Engine.PressKey(key);
        rig.Engine.Step();
        // The key has to be down already when it is taken, as on the binding page; the manager
        // must then ignore the rest of this press, up to and including the release.
        keys.TakeHeldKey(new Keybind(code));
        // K has to be bound to the inbox here, while it is still held. N needs no call because it
        // opens the inbox already, so both cases end with a key whose next full press must open
        // it.
        if (key == KeyCode.K)
        {
            keys.Set(KeybindType.OpenNotifications, new Keybind(code));
        }

        rig.Engine.Step();
        rig.Engine.ReleaseKey(key);
        rig.Engine.StepFor(1);
        Assert.False(ActivityManager.HasActivity());

        rig.Engine.TapKey(key);
        rig.Engine.StepFor(1);
        Assert.IsType<NotificationsPanelController>(Assert.IsAssignableFrom<ZorvikWindow>(ActivityManager.GetActivityManager().CurrentActivity?.GetCurrentPanel()).GetContentPanel());
    }

    [Fact]
    public void Keys_typed_into_a_selected_text_field_trigger_nothing()
    {
        var field = new SceneObject("Field").AddComponent<InputField>();
        // Selection in the EventSystem is what marks the field as receiving the typing; no text
        // has to be entered for the bindings to stand back.
        EventSystem.Current!.SetSelectedObject(field.SceneObject);

        rig.Engine.TapKey(KeyCode.N);
        rig.Engine.TapKey(KeyCode.Tab);

        Assert.False(ActivityManager.HasActivity());
        // Tab would have changed the view to WorldMap, so an unchanged PlayerBase shows that the
        // second tap was swallowed too.
        Assert.Equal(HudState.PlayerBase, states.GetState());
    }

    // A word sent with Enter before its last letter was let go: the field lets go of the selection first, and the
    // letter's release came to the bindings as a press of their own (an "r" once opened the region map).
    [Fact]
    public void A_key_pressed_in_a_text_field_and_let_go_after_the_field_is_left_triggers_nothing()
    {
        var field = new SceneObject("Field").AddComponent<InputField>();
        EventSystem.Current!.SetSelectedObject(field.SceneObject);
        rig.Engine.PressKey(KeyCode.N);
        rig.Engine.Step();

        // Deselecting while N is still down separates the press, made inside the field, from the
        // release, made outside it. The later tap proves the key works again once it has been let
        // go.
        EventSystem.Current.SetSelectedObject(null);
        rig.Engine.Step();
        rig.Engine.ReleaseKey(KeyCode.N);
        rig.Engine.StepFor(1);
        Assert.False(ActivityManager.HasActivity());

        rig.Engine.TapKey(KeyCode.N);
        rig.Engine.StepFor(1);
        Assert.True(ActivityManager.HasActivity());
    }

    [Fact]
    public void Tab_switches_to_the_world_map_and_back()
    {
        rig.Engine.TapKey(KeyCode.Tab);
        // The view has changed by the time TapKey returns, so no further stepping is needed,
        // unlike for windows.
        Assert.Equal(HudState.WorldMap, states.GetState());

        rig.Engine.TapKey(KeyCode.Tab);
        Assert.Equal(HudState.PlayerBase, states.GetState());
        // Assert.All would also accept an empty list, but the two state checks above can only pass
        // if SetState ran, so there are flags to look at.
        Assert.All(states.Animated, Assert.True);
    }

    [Fact]
    public void Keys_under_a_guides_blocking_pointer_trigger_nothing_until_it_lets_touches_through()
    {
        SoftTutorialIndicatorOverlay pointer = SoftTutorialIndicatorOverlay.Blueprint.Instantiate(new SceneObject("Tutorial Layer"));
        pointer.SceneObject.SetActive(true);
        // True makes the overlay take the touches itself, which is what blocks the keys; false
        // lets touches through to what lies beneath and the keys work again.
        pointer.ToggleTouchable(true);
        rig.Engine.Step();

        rig.Engine.TapKey(KeyCode.N);
        rig.Engine.TapKey(KeyCode.Tab);
        Assert.False(ActivityManager.HasActivity());
        Assert.Equal(HudState.PlayerBase, states.GetState());

        pointer.ToggleTouchable(false);
        rig.Engine.TapKey(KeyCode.Tab);
        Assert.Equal(HudState.WorldMap, states.GetState());
    }

    [Fact]
    public void Without_a_window_factory_the_window_keys_do_nothing()
    {
        UnityLikeDestroy(rig.Factory.SceneObject);

        rig.Engine.TapKey(KeyCode.N);
        rig.Engine.TapKey(KeyCode.C);

        Assert.False(ActivityManager.HasActivity());
        // The absence of a window would not tell a quiet refusal from a handler that threw, so the
        // log is checked for errors as well.
        Assert.DoesNotContain(rig.Engine.Logs, l => l.Type is LogType.Exception or LogType.Error);
    }

    [Fact]
    public void A_held_arrow_moves_the_active_camera_except_in_the_battle_view()
    {
        var cameras = new SceneObject("Cameras").AddComponent<CameraManager>();
        var controller = new SceneObject("City Camera").AddComponent<ZorvikCameraController>();
        cameras.SetController(CamType.City, controller);
        cameras.SetActiveCamera(CamType.City);
        rig.Engine.Step();
        // The start position is read after a frame has run with the camera active, so any initial
        // placement is not counted as movement.
        var start = controller.Transform.Position;
        states.SetState(HudState.MinigameBattle, false);

        rig.Engine.PressKey(KeyCode.UpArrow);
        rig.Engine.StepFor(0.5);
        Assert.Equal(start, controller.Transform.Position);
        // The arrow stays down across the change of view, so the same hold that did nothing in the
        // battle view moves the camera as soon as the view allows it.
        states.SetState(HudState.PlayerBase, false);
        rig.Engine.StepFor(0.5);
        rig.Engine.ReleaseKey(KeyCode.UpArrow);

        var moved = controller.Transform.Position - start;
        // Up means a diagonal over the ground: X and Z grow by the same amount, within a
        // thousandth, while the height stays exactly the same.
        Assert.True(moved.X > 0.01f && MathF.Abs(moved.X - moved.Z) < 1e-3f, $"moved {moved}");
        Assert.Equal(0f, moved.Y);
    }

    private static void UnityLikeDestroy(SceneObject node) => EngineObject.DestroyImmediate(node);

    /// <summary>
    /// Keeps the view in a field instead of running HUD transitions, and records the animate flag
    /// of each SetState call in order, so tests can check both where the HUD went and whether it
    /// was asked to animate.
    /// </summary>
    private sealed class StubStates : CoreHudStateManager
    {
        private HudState state = HudState.PlayerBase;

        public List<bool> Animated { get; } = [];

        public override HudState GetState() => state;

        public override void SetState(HudState hudState, bool animate)
        {
            state = hudState;
            Animated.Add(animate);
        }
    }
}
