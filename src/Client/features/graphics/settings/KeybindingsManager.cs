using Zorvikar.Client.Core.Settings.Keybinds;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Contracts.Tutorial;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// The owner of the player's key bindings and the keyboard actions they trigger. Each frame, after the interface has
/// had its input, it runs the bound actions: movement while a key is held, the rest when a key is released; it stays
/// idle while a text field is selected, a transition covers the view, a guide's pointer blocks the screen or a critical
/// box (the question of leaving, a lost connection) stands over everything.
/// </summary>
public sealed partial class KeybindingsManager : Component
{
    private static readonly ContextLocal<KeybindingsManager?> instance = new();

    // What a released binding does, in the order the keys are read. The buffs, carriers, expeditions, bookmarks,
    // structure and centring actions have nothing to open yet, so their keys are read by nothing.
    private static readonly (KeybindType Type, Action<KeybindingsManager> Action)[] PressActions =
    [
        (KeybindType.SwitchView, static keys => keys.VisitWorldMap(Ui.Hud.CoreHudStateManager.CoreInstance)),
        (KeybindType.OpenAlliance, static keys => keys.OpenAlliance()),
        (KeybindType.OpenNotifications, static keys => keys.OpenNotificationPanel()),
        (KeybindType.OpenItems, static keys => keys.OpenItems()),
        (KeybindType.OpenChallenges, static keys => keys.OpenChallenges()),
        (KeybindType.OpenShop, static keys => keys.OpenShop()),
        (KeybindType.OpenLeaderboards, static keys => keys.OpenLeaderboards()),
        (KeybindType.OpenObjectives, static keys => keys.OpenObjectives()),
        (KeybindType.OpenRegionMap, static keys => keys.OpenRegionMap()),
        (KeybindType.ForwardNavigation, static keys => keys.UINavigation(true)),
        (KeybindType.BackwardNavigation, static keys => keys.UINavigation(false)),
    ];

    private KeybindStates states = null!;

    public static KeybindingsManager? Instance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public KeybindStates GetStates() => states;

    /// <summary>True when the interface's selected object carries a text input field.</summary>
    public static bool IsInInputField() =>
        EventSystem.Current?.CurrentSelected is { } selected
        && (selected.GetComponent<InputField>() is not null || selected.GetComponent<Ui.Widgets.Inputs.ZorvikInputField>() is not null);

    protected override void Awake()
    {
        if (Instance is not null && instance.Value != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance.Value = this;
        DontDestroyOnLoad(SceneObject);
        states = new KeybindStates();
        states.Load();
    }

    protected override void Update()
    {
        if (instance.Value == this && IsInInputField())
        {
            states.TakeHeldKeys();
            return;
        }

        if (instance.Value != this || RenderingController.Instance is { IsRenderingEnabled: false }
            || WindowFactory.Instance?.GetEntry<ITutorialScreen>()?.IsGuideBlocking == true || CriticalBoxPanel.IsShown())
        {
            return;
        }

        for (var type = KeybindType.MoveUp; type <= KeybindType.MoveRight; type++)
        {
            if (states.IsKeyDown(type))
            {
                HandleMovement(type);
            }
        }

        foreach ((KeybindType type, Action<KeybindingsManager> action) in PressActions)
        {
            if (states.IsActionPressed(type))
            {
                action(this);
            }
        }
    }

    protected override void LateUpdate() => states?.ForgetEndedBindingPresses();

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
