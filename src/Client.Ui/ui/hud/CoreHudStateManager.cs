using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud;

/// <summary>The base of the game scene's view-state machine: the scene's instance and the change event.</summary>
public abstract class CoreHudStateManager : Component, IHudStateManager
{
    private static readonly ContextLocal<CoreHudStateManager?> instance = new();

    /// <summary>The scene's view-state manager; null outside the game scene.</summary>
    public static CoreHudStateManager? CoreInstance => EngineObject.IsAlive(instance.Value) ? instance.Value : null;

    public event HudStateChangedEvent? OnStateChanged;

    public abstract HudState GetState();

    public abstract void SetState(HudState state, bool animate);

    protected void FireStateChangedEvent(HudState state) => OnStateChanged?.Invoke(state);

    protected override void Awake()
    {
        instance.Value = this;
        CurrentHudState.Register(this);
    }

    protected override void OnDestroy()
    {
        OnStateChanged = null;
        CurrentHudState.Unregister(this);
        if (ReferenceEquals(instance.Value, this))
        {
            instance.Value = null;
        }
    }
}
