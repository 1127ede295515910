using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;

namespace Zorvikar.Client.Ui.Hud.Frame;

/// <summary>
/// The battle's heads-up display, put into the battle scene by its spawner: the frame of the battle layer it holds,
/// which the battle drives through its own view of the frame, and which the windows over a battle let go on.
/// </summary>
public partial class MinigameBaseHud : SceneHud
{
    // The battle scene's HUD, kept per client as the battle controller is.
    private static readonly ContextLocal<MinigameBaseHud?> instance = new();

    // Each client's own: what applies the tutorial layout's weather (the lighting) hears it here.
    private static readonly ContextLocal<Action?> tutorialLayoutApplied = new();

    /// <summary>The layer the player fights with; the tutorial HUD holds the tutorial's.</summary>
    public IBattleHudLayer? battleHudInstance;

    /// <summary>The blur that windows opened over the battle show behind themselves.</summary>
    public PanelBackgroundBlur? panelBackgroundBlur;

    /// <summary>The battle scene's HUD, or null while none exists.</summary>
    /// <summary>Raised each time a battle frame applies the tutorial layout.</summary>
    public static event Action? TutorialLayoutApplied
    {
        add => tutorialLayoutApplied.Value += value;
        remove => tutorialLayoutApplied.Value -= value;
    }

    public static MinigameBaseHud? Instance
    {
        get => instance.Value is { IsDestroyed: false } hud ? hud : null;
        private set => instance.Value = value;
    }

    /// <summary>The layout last applied.</summary>
    public HudState currentState { get; protected set; }

    /// <summary>The battle scene's HUD when there is one, else the tutorial's; null when neither exists.</summary>
    public static MinigameBaseHud? GetActiveHud() => Instance ?? TutorialHud.Instance;

    /// <summary>The layer under which the fighters' floating overlays are placed.</summary>
    public SceneObject BattleUIParent => (GetBattleUITransform() ?? Transform).SceneObject;

    public override SceneState GetAssociatedSceneState() => SceneState.Minigame;

    /// <summary>Called once by the spawner after it made the HUD: drawn behind its siblings, in its recorded layout.</summary>
    public virtual void Display()
    {
        Transform.SetAsFirstSibling();
        SceneObject.SetActive(true);
        SetHudDisplayState(currentState);
    }

    /// <summary>Records the layout; the battle and tutorial layouts are applied, any other is only recorded.</summary>
    public void SetHudDisplayState(HudState state)
    {
        currentState = state;
        if (state == HudState.Tutorial)
        {
            SetHudStateTutorial();
        }
        else if (state == HudState.MinigameBattle)
        {
            SetHudStateBattle();
        }
    }

    public void SetHudStateTutorial() => tutorialLayoutApplied.Value?.Invoke();

    public virtual void SetHudStateBattle()
    {
        if (battleHudInstance is null)
        {
            LogUtils.LogError("Battle hud was null for minigame hud!");
            return;
        }

        battleHudInstance.SceneObject.SetActive(true);
    }

    protected override void Awake()
    {
        currentState = HudState.MinigameBattle;
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance.Value == this)
        {
            Instance = null;
        }
    }
}
