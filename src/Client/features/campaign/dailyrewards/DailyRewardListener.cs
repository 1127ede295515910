using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Events.Systems;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>
/// Offers the day's login reward when the game scene starts once the first-time tutorial is done (or when that
/// tutorial finishes): the advent calendar while its event runs and no tutorial does, else the regular window, each
/// only while today's reward is still due; both wait their turn in the activity queue.
/// </summary>
public class DailyRewardListener(Component? manager) : SystemEventListener(manager)
{
    private static readonly ContextLocal<bool> offerOnSceneStart = new(static () => true, survivesReload: true);
    private CorePlayerEvents? subscribed;
    private bool offered;

    /// <summary>
    /// Whether the scene's start offers the day's reward: true in the game; a rig that drives the city by mouse turns it
    /// off, since a window over the city on every start would cover what it clicks.
    /// </summary>
    public static bool OfferOnSceneStart
    {
        get => offerOnSceneStart.Value;
        set => offerOnSceneStart.Value = value;
    }

    public override void Start()
    {
        offered = false;
        if (!OfferOnSceneStart)
        {
            return;
        }

        if (CurrentTutorial.Get() is { } tutorials && !tutorials.IsFTUETutorialComplete(true))
        {
            CorePlayerEvents.HandlePlayerEvents(events =>
            {
                subscribed = events;
                events.TutorialEvent += OnTutorialEvent;
            });
            return;
        }

        Offer();
    }

    public override void End()
    {
        if (subscribed != null)
        {
            subscribed.TutorialEvent -= OnTutorialEvent;
            subscribed = null;
        }
    }

    /// <summary>Queues the window the player is offered now, if any; false when today's reward is taken.</summary>
    public bool Offer()
    {
        if (offered || IsDestroyed() || Player.GetCurrentPlayer() is not { } player || !player.CanOpenDailyRewardPanel())
        {
            return false;
        }

        offered = true;
        bool tutorialRunning = CurrentTutorial.Get()?.IsTutorialActive() == true;
        bool advent = !tutorialRunning && SpecialDailyRewardPanel.IsEventRunning(player);
        return ActivityQueue.ShowActivityQueued(() => advent ? ShowAdvent() : ShowRegular());
    }

    private void OnTutorialEvent(object? sender, EventArgs args)
    {
        if (args is TutorialEventArgs { eventType: TutorialEventType.FTUECompleted })
        {
            End();
            Offer();
        }
    }

    private static bool ShowRegular()
    {
        if (WindowFactory.Instance?.GetDailyRewardsWindow() is not { } window)
        {
            return false;
        }

        (window.GetContentPanel() as DailyRewardsPanel)?.Init();
        ActivityManager.Show(window, false);
        return true;
    }

    private static bool ShowAdvent()
    {
        if (WindowFactory.Instance?.GetSpecialDailyRewardsWindow() is not { } window)
        {
            return ShowRegular();
        }

        (window.GetContentPanel() as SpecialDailyRewardPanel)?.Init();
        ActivityManager.Show(window, false);
        return true;
    }
}
