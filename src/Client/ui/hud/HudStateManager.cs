using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The game scene's view-state machine: which view is shown, and an event when it changes.</summary>
public sealed class HudStateManager : Component
{
    private static HudStateManager? instance;

    /// <summary>The scene's view-state manager; null outside the game scene.</summary>
    public static HudStateManager? Instance => EngineObject.IsAlive(instance) ? instance : null;

    public HudState CurrentState { get; private set; }

    public event Action<HudState>? OnStateChanged;

    /// <summary>Switches to <paramref name="state"/>; a switch to the view already shown changes nothing.</summary>
    public void ChangeState(HudState state)
    {
        if (state == CurrentState)
        {
            return;
        }

        CurrentState = state;
        OnStateChanged?.Invoke(state);
    }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }
}
