using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// One page of the march window. A page follows its staging march between entering and leaving, builds a fresh
/// frame each time it is entered and drops it when it leaves.
/// </summary>
public abstract class MarchPanelState : PanelState
{
    public enum State
    {
        Origin = 0,
        Scout = 1,
        Gather = 2,
        Destroy = 3,
        Build = 4,
        SelectCarrier = 5,
        Reinforce = 6,
        Trade = 7,
        Transfer = 8,
        DestroyNpc = 9,
        Hunt = 10,
        Rally = 11,
        Contest = 12,
        Secure = 13,
        Collect = 14,
    }

    protected StagingMarch? stagingMarch;
    protected MarchStateContainer? stateContainer;

    protected MarchPanelState(State state) => PageState = state;

    public State PageState { get; }

    public StagingMarch? StagingMarch => stagingMarch;

    /// <summary>The frame of the current showing; none while the page is not shown.</summary>
    public MarchStateContainer? StateContainer => IsAlive(stateContainer) ? stateContainer : null;

    public State GetState() => PageState;

    public MarchPanel? GetPanel() => contentPanel as MarchPanel;

    /// <summary>Takes the march to set up; the page follows it only once it is entered.</summary>
    public void SetStagingMarch(StagingMarch? value)
    {
        if (stagingMarch != null)
        {
            stagingMarch.UpdateEvent -= OnStagingMarchUpdated;
        }

        stagingMarch = value;
    }

    public override AnimationTransition GetAnimationTransition() => AnimationTransition.Swipe;

    public override Component? GetAnimationContainer() => StateContainer;

    public override HudHeaderBar.SettingType GetHudSetting() => HudHeaderBar.SettingType.MarchSetup;

    /// <summary>Drops the frame with everything in it.</summary>
    public virtual void DestroyComponents()
    {
        if (IsAlive(stateContainer))
        {
            Destroy(stateContainer.SceneObject);
        }

        stateContainer = null;
    }

    public abstract void UpdateUI(bool animate);

    public abstract void OnStagingMarchUpdated(StagingMarch stagingMarch);

    protected override void OnTransition(PanelState? previousState, bool animate)
    {
        DestroyComponents();
        SceneObject.SetActive(true);
        UpdateUI(animate);
        if (stagingMarch != null)
        {
            stagingMarch.UpdateEvent -= OnStagingMarchUpdated;
            stagingMarch.UpdateEvent += OnStagingMarchUpdated;
        }
    }

    protected override void OnTransitionOut(PanelState? nextState, bool animate)
    {
        if (stagingMarch != null)
        {
            stagingMarch.UpdateEvent -= OnStagingMarchUpdated;
        }

        // A swipe still shows the frame; the swipe's end destroys it as the page's animation container.
        if (!animate)
        {
            DestroyComponents();
        }
    }

    /// <summary>A fresh frame under the panel for this showing.</summary>
    protected MarchStateContainer? SpawnStateContainer()
    {
        if (GetPanel() is not { } panel)
        {
            return null;
        }

        stateContainer = MarchStateContainer.Blueprint.Instantiate(panel.SceneObject);
        stateContainer.SceneObject.SetActive(true);
        return stateContainer;
    }

    protected void SetWindowHeader(string text) => GetPanel()?.GetWindow()?.SetHeaderText(text, false);

    protected static string Text(string key) => MarchParts.Text(key);
}
