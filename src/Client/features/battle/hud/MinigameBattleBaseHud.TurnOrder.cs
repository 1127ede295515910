using System.Numerics;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Features.Battle.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Battle.Hud;

// The turn-order strip on the right sidebar and its slides in and out.
public partial class MinigameBattleBaseHud
{
    public Blueprint<BattleTurnOrderComponent>? turnOrderComponentBlueprint;
    public Blueprint<BattleTurnOrderIcon>? turnOrderIconBlueprint;

    private List<BattleActor>? actorsToAdd;
    private Vector2 sideBarRightOriginalPosition;
    private Vector2 sideBarRightHiddenPosition;
    private Sequence? hideTurnOrderAnimation;
    private Sequence? showTurnOrderAnimation;
    private bool hideTurnOrderPaused;
    private bool showTurnOrderPaused;

    // What waits for a slide under way to end; a slide started again keeps them.
    private Action? afterHide;
    private Action? afterShow;

    /// <summary>One entry per fighter on the strip, in the order they were added.</summary>
    public List<BattleTurnOrderComponent> currentTurnOrderActors { get; private set; } = [];

    public virtual void InitBattle(List<BattleActor> actors, BattleChapterMission mission, int startingWave)
    {
        // A battle started again on the same scene has a controller of its own; the layer follows the new one.
        BattleController.OnControllerInit(listen ??= Listen);
        SetVisibility(false);
        if (rightSidebarTransform is not null)
        {
            // Placed by its anchors, so its place holds before the first layout pass.
            sideBarRightOriginalPosition = rightSidebarTransform.AnchoredPosition;
            sideBarRightHiddenPosition = sideBarRightOriginalPosition + new Vector2(300f, 0f);
            rightSidebarTransform.AnchoredPosition = sideBarRightHiddenPosition;
        }

        ToggleTargetSelectHud(false);
        wavePanel?.Init(mission, startingWave, true);
        CreateActionPointBar();
        currentActorAbilityContainer?.SetActive(false);
        ClearTurnOrder();
        foreach (BattleActor actor in actors)
        {
            AddToTurnOrder(actor);
        }
    }

    /// <summary>The next wave joins the strip once the strip has slid out; it slides in with the wave's start.</summary>
    public virtual void InitNewWave(List<BattleActor> newActors)
    {
        actorsToAdd = newActors;
        HideTurnOrder(InitWave);
    }

    /// <summary>Puts the entries in turn order and lets each portrait follow its new place.</summary>
    public void RefreshTurnOrder()
    {
        SortTurnOrder();
        currentTurnOrderActors.ForEach(entry => entry.RefreshAppearance());
    }

    /// <summary>Stops the slides and puts the sidebar back where it started.</summary>
    public void ResetHud()
    {
        KillSequence(ref hideTurnOrderAnimation);
        KillSequence(ref showTurnOrderAnimation);
        hideTurnOrderPaused = showTurnOrderPaused = false;
        afterHide = afterShow = null;
        if (rightSidebarTransform is not null)
        {
            rightSidebarTransform.AnchoredPosition = sideBarRightOriginalPosition;
        }
    }

    /// <summary>The strip slides in; while it is sliding out, it slides in once that is over.</summary>
    public void ShowTurnOrder()
    {
        if (IsPlaying(hideTurnOrderAnimation))
        {
            afterHide += PlayShow;
            return;
        }

        PlayShow();
    }

    /// <summary>The strip slides out (after a slide in that is under way), then <paramref name="then"/>.</summary>
    public void HideTurnOrder(Action? then = null)
    {
        afterHide += then;
        if (IsPlaying(showTurnOrderAnimation))
        {
            afterShow += PlayHide;
            return;
        }

        PlayHide();
    }

    public void SortTurnOrder()
    {
        for (int position = 0; position < currentTurnOrderActors.Count; position++)
        {
            BattleTurnOrderComponent? entry = EntryAt(position);
            if (entry is null)
            {
                continue;
            }

            entry.SceneObject.SiblingIndex = position;
            if (entry.icon is { IsDestroyed: false } icon)
            {
                icon.SceneObject.SiblingIndex = position;
            }
        }
    }

    private BattleTurnOrderComponent? EntryAt(int position)
    {
        foreach (BattleTurnOrderComponent entry in currentTurnOrderActors)
        {
            if (entry.assignedActor?.TurnIndex == position)
            {
                return entry;
            }
        }

        return null;
    }

    private void OnDeadActorEvent(object? sender, DeadActorEventArgs args)
    {
        // A walk without a closure: every fall asks.
        for (int i = 0; i < currentTurnOrderActors.Count; i++)
        {
            BattleTurnOrderComponent entry = currentTurnOrderActors[i];
            if (entry.assignedActor?.Id == args.actorID)
            {
                currentTurnOrderActors.RemoveAt(i);
                entry.OnActorDeath();
                return;
            }
        }
    }

    private void InitWave()
    {
        if (actorsToAdd is null)
        {
            LogUtils.LogWarning("New actors were null when trying to init new wave!");
            return;
        }

        actorsToAdd.ForEach(AddToTurnOrder);
        actorsToAdd = null;
        SortTurnOrder();
        currentTurnOrderActors.ForEach(entry => entry.InitWave());
    }

    private void AddToTurnOrder(BattleActor actor)
    {
        if (turnOrderComponentBlueprint is null || turnOrderIconBlueprint is null || turnOrderContainer is null || turnIconContainer is null)
        {
            return;
        }

        BattleTurnOrderIcon icon = Kept(spareIcons) ?? turnOrderIconBlueprint.Instantiate(turnIconContainer.SceneObject);
        BattleTurnOrderComponent entry = Kept(spareEntries) ?? turnOrderComponentBlueprint.Instantiate(turnOrderContainer.SceneObject);
        icon.spare ??= spareIcon ??= spareIcons.Push;
        entry.spare ??= spareEntry ??= spareEntries.Push;
        icon.SceneObject.SetActive(true);
        entry.SceneObject.SetActive(true);
        entry.Init(actor, icon);
        currentTurnOrderActors.Add(entry);
    }

    // The places and portraits of fighters gone, hidden on the strip for the next fighters: every wave and every
    // battle would otherwise build its entries again. A kept one joins the end of its row, as one built does.
    private readonly Stack<BattleTurnOrderIcon> spareIcons = new();
    private readonly Stack<BattleTurnOrderComponent> spareEntries = new();
    private Action<BattleTurnOrderIcon>? spareIcon;
    private Action<BattleTurnOrderComponent>? spareEntry;

    private static T? Kept<T>(Stack<T> spares)
        where T : Component
    {
        while (spares.TryPop(out T? kept))
        {
            if (EngineObject.IsAlive(kept))
            {
                kept.Transform.SetAsLastSibling();
                return kept;
            }
        }

        return null;
    }

    private void ClearTurnOrder()
    {
        currentTurnOrderActors.ForEach(entry => entry.ImmediateDestroy());
        currentTurnOrderActors = [];
    }

    private void PlayShow()
    {
        KillSequence(ref showTurnOrderAnimation);
        var slide = new SidebarSlide(mainComponentsCanvasGroup, rightSidebarTransform, sideBarRightOriginalPosition);
        if (keptShow is null || keptShowFor != slide)
        {
            keptShowFor = slide;
            keptShow = Tweens.Sequence().SetLink(SceneObject);
            if (mainComponentsCanvasGroup is not null)
            {
                keptShow.Join(mainComponentsCanvasGroup.Fade(1f, animationDuration));
            }

            if (rightSidebarTransform is not null)
            {
                keptShow.Join(rightSidebarTransform.MoveAnchored(sideBarRightOriginalPosition, animationDuration));
            }

            keptShow.AppendInterval(0f).OnComplete(OnShowTurnOrderComplete);
        }
        else
        {
            keptShow.Replay();
        }

        showTurnOrderAnimation = keptShow;
    }

    private void PlayHide()
    {
        KillSequence(ref hideTurnOrderAnimation);
        if (mainComponentsCanvasGroup is not null)
        {
            mainComponentsCanvasGroup.Interactable = false;
            mainComponentsCanvasGroup.BlocksRaycasts = false;
        }

        var slide = new SidebarSlide(mainComponentsCanvasGroup, rightSidebarTransform, sideBarRightHiddenPosition);
        if (keptHide is null || keptHideFor != slide)
        {
            keptHideFor = slide;
            keptHide = Tweens.Sequence().SetLink(SceneObject);
            if (rightSidebarTransform is not null)
            {
                keptHide.Join(rightSidebarTransform.MoveAnchored(sideBarRightHiddenPosition, animationDuration));
            }

            if (mainComponentsCanvasGroup is not null)
            {
                keptHide.Join(mainComponentsCanvasGroup.Fade(0f, animationDuration));
            }

            keptHide.AppendInterval(0f).OnComplete(() => RunAndClear(ref afterHide));
        }
        else
        {
            keptHide.Replay();
        }

        hideTurnOrderAnimation = keptHide;
    }

    // The two slides of the sidebar, made once for where it rests and hides and played again for every wave.
    private Sequence? keptShow;
    private Sequence? keptHide;
    private SidebarSlide keptShowFor;
    private SidebarSlide keptHideFor;

    private readonly record struct SidebarSlide(CanvasGroup? Group, RectTransform? Sidebar, Vector2 To);

    private void OnShowTurnOrderComplete()
    {
        currentTurnOrderActors.ForEach(entry => entry.WaveInitFinished());
        if (mainComponentsCanvasGroup is not null)
        {
            mainComponentsCanvasGroup.Interactable = true;
            mainComponentsCanvasGroup.BlocksRaycasts = true;
        }

        RunAndClear(ref afterShow);
    }

    private static void RunAndClear(ref Action? waiting)
    {
        Action? run = waiting;
        waiting = null;
        run?.Invoke();
    }

    // A slide held by a pause starts again from its beginning when the battle goes on.
    private void PauseTurnOrderAnimations()
    {
        if (IsPlaying(showTurnOrderAnimation))
        {
            showTurnOrderAnimation!.Pause();
            showTurnOrderPaused = true;
        }
        else if (IsPlaying(hideTurnOrderAnimation))
        {
            hideTurnOrderAnimation!.Pause();
            hideTurnOrderPaused = true;
        }
    }

    private void ResumeTurnOrderAnimations()
    {
        if (showTurnOrderPaused)
        {
            showTurnOrderPaused = false;
            PlayShow();
        }
        else if (hideTurnOrderPaused)
        {
            hideTurnOrderPaused = false;
            PlayHide();
        }
    }

    private static bool IsPlaying(Sequence? sequence) => sequence is { IsActive: true, IsComplete: false };

    private static void KillSequence(ref Sequence? sequence)
    {
        if (sequence is { IsActive: true })
        {
            sequence.Kill();
        }

        sequence = null;
    }
}
