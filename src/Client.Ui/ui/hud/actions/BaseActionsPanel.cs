using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Ui.Hud.Actions;

/// <summary>
/// A radial action panel: the buttons it spawns for the selection, the rectangle that carries them over the selected
/// object, and the tile it was given. Any change of the view state clears it and hides it.
/// </summary>
public abstract class BaseActionsPanel<T> : Component, IBaseActionsPanel
    where T : Component
{
    protected readonly List<T> buttons = [];
    private CoreHudStateManager? subscribedStates;

    /// <summary>The rectangle placed over the selection; it carries the buttons.</summary>
    public RectTransform? selectionContainerTransform { get; set; }

    /// <summary>The parent of the spawned buttons.</summary>
    public RectTransform? buttonContainerTransform { get; set; }

    public Blueprint<T>? buttonBlueprint { get; set; }

    /// <summary>The selected tile; none before the first selection and after a clear.</summary>
    public RealmVector? selectedTile { get; protected set; }

    /// <summary>The spawned buttons, in creation order.</summary>
    public IReadOnlyList<T> Buttons => buttons;

    public void Hide()
    {
        if (!IsDestroyed && SceneObject.ActiveSelf)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>Destroys every spawned button, stopping its animations and its click listeners first.</summary>
    public virtual void ClearButtons()
    {
        foreach (T button in buttons)
        {
            if (IsAlive(button))
            {
                OnButtonCleared(button);
                Destroy(button.SceneObject);
            }
        }

        buttons.Clear();
    }

    public virtual void ClearSelection() => selectedTile = null;

    public virtual HudState GetUseState() => HudState.PlayerBase;

    /// <summary>Stops what the button runs before it goes.</summary>
    protected virtual void OnButtonCleared(T button)
    {
    }

    protected override void OnEnable()
    {
        Unsubscribe();
        subscribedStates = CoreHudStateManager.CoreInstance;
        if (subscribedStates != null)
        {
            subscribedStates.OnStateChanged += OnHudStateChanged;
        }
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void OnHudStateChanged(HudState state)
    {
        ClearButtons();
        ClearSelection();
        Hide();
    }

    private void Unsubscribe()
    {
        if (subscribedStates != null)
        {
            subscribedStates.OnStateChanged -= OnHudStateChanged;
            subscribedStates = null;
        }
    }
}
