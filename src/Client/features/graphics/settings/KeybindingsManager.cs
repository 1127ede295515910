using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Features.Tutorial.Lite;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Events;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Graphics.Settings;

/// <summary>
/// The owner of the player's key bindings and the keyboard actions they trigger. Each frame, after the interface has
/// had its input, it runs the bound actions: movement while a key is held, the rest when a key is released; it stays
/// idle while a text field is selected, a transition covers the view or a guide's pointer blocks the screen.
/// </summary>
public sealed partial class KeybindingsManager : Component
{
    private static readonly ContextLocal<KeybindingsManager?> instance = new();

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
        if (instance.Value != this || IsInInputField() || RenderingController.Instance is { IsRenderingEnabled: false }
            || SoftTutorialIndicatorOverlay.GetBlocking() is not null)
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

        if (states.IsKeyPressed(KeybindType.SwitchView))
        {
            VisitWorldMap(Ui.Hud.CoreHudStateManager.CoreInstance);
        }

        if (states.IsKeyPressed(KeybindType.OpenNotifications))
        {
            OpenNotificationPanel();
        }

        if (states.IsKeyPressed(KeybindType.OpenChallenges))
        {
            OpenChallenges();
        }

        if (states.IsKeyPressed(KeybindType.ForwardNavigation))
        {
            UINavigation(true);
        }

        if (states.IsKeyPressed(KeybindType.BackwardNavigation))
        {
            UINavigation(false);
        }
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            instance.Value = null;
        }
    }
}
