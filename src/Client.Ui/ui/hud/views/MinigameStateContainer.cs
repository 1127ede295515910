/*
 * Loads the carrier battle's sub-scene and starts the battle once the screen transition has ended.
 * SetState runs InitState, which asks for the scene and, if a transition is under way, subscribes
 * to its end; that handler calls EnableState, closes the activity and starts the launched battle.
 * The inherited loading flag gates InitState and EnableState, so neither does its work outside
 * loading.
 */
using Zorvikar.Client.Assets.Scenes;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Scenes;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Ui.Contracts.Battle;
using Zorvikar.Client.Ui.Contracts.City;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Hud.Camera;

namespace Zorvikar.Client.Ui.Hud.Views;

/// <summary>The carrier battle, in its own sub-scene that replaces the city's.</summary>
public sealed class MinigameStateContainer : AbstractLoadableStateContainer
{
    /// <summary>
    /// The transition whose end is subscribed to, kept so that the handler comes off that same
    /// object even if the controller has moved on to another; null while nothing is awaited.
    /// </summary>
    private CurrentTransition? waitingTransition;

    public MinigameStateContainer()
        : base(HudState.MinigameBattle)
    {
    }

    public override HudView GetHudView() => HudView.MiniGame;

    public override string GetSplashType() => SpriteResourceUtils.GetSplashKey(SplashType.Minigame, "minigame");

    public override void SetState(HudView previousView, HudState previousState, bool animate)
    {
        base.SetState(previousView, previousState, animate);
        InitState();
        if (previousView == HudView.Base)
        {
            WindowFactory.Instance?.GetEntry<ICityStructures>()?.AcceptStatusTaps(false);
        }
    }

    public override void InitState()
    {
        if (IsDestroyed || !loading)
        {
            return;
        }

        RootGameScene.LoadAdditiveScene(AdditiveGameSceneType.Minigame, RootGameScene.AllFlags, null);

        // The wait outlives this container: the battle's load unloads the city's scene, and the container with it,
        // while the transition still covers the screen, and the transition's end is what starts the battle.
        if (SceneTransitionController.Instance?.CurrentTransition is { } transition)
        {
            // Any earlier subscription goes first, so a repeated InitState cannot leave two
            // handlers behind and start the battle twice.
            StopWaiting();
            waitingTransition = transition;
            transition.TransitionComplete += OnTransitionComplete;
        }
    }

    public override void EnableState()
    {
        if (!loading)
        {
            return;
        }

        CameraManager.Instance?.SetMinigameBattleCamera();
        HudHeaderBar.Instance?.SetCurrentSetting(HudHeaderBar.SettingType.MiniGame);
        // Camera and header are set before the change is announced, so listeners find them in
        // place.
        SetLoading(false, true);
        FireHudStateChangeCompleted();
    }

    private void OnTransitionComplete()
    {
        // Unsubscribing first makes this run once per wait; the view is then enabled before the
        // battle starts.
        StopWaiting();
        EnableState();
        ActivityManager.Close(false);
        WindowFactory.Instance?.GetEntry<IBattleScene>()?.StartLaunchedBattle();
    }

    private void StopWaiting()
    {
        if (waitingTransition != null)
        {
            waitingTransition.TransitionComplete -= OnTransitionComplete;
            waitingTransition = null;
        }
    }
}
