using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Client;
using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Data.Rules.Services;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleController
{
    public const string DefaultWaveToastName = "default_wave_toast";
    public const string WaveIncomingText = "wave_incoming_text";

    /// <summary>The wave's scripted start and end actions, then the default wave toast unless the wave brings its own.</summary>
    public void CreateWaveActions()
    {
        // The lists of the wave before are done with: the next wave's actions fill them again.
        (waveStartActions ??= []).Clear();
        (waveEndActions ??= []).Clear();
        bool ownToast = false;
        if (Mission?.Subtype is { } subtype && MoldManager.GetClient()?.GetMold<BattleChapterMissionClient>("battle_chapter_mission", subtype) is { waves: { } waves }
            && CompletedWaves < waves.Length && waves[CompletedWaves] is { } wave)
        {
            foreach (ClientActionClient? action in wave.start_actions ?? [])
            {
                if (action != null && ClientActionHandlerFactory.Create(action) is { } handler)
                {
                    ownToast |= action.GetDocumentSubtype() == ShowWaveToastClientAction.Subtype;
                    waveStartActions.Add(handler);
                }
            }

            foreach (ClientActionClient? action in wave.end_actions ?? [])
            {
                if (action != null && ClientActionHandlerFactory.Create(action) is { } handler)
                {
                    waveEndActions.Add(handler);
                }
            }
        }

        foreach (ClientActionClient action in defaultStartActions ??= CreateDefaultStartActions())
        {
            if (!(ownToast && action.GetDocumentSubtype() == ShowWaveToastClientAction.Subtype))
            {
                waveStartActions.Add(new ShowWaveToastClientActionHandler(action as ShowWaveToastClientAction));
            }
        }
    }

    // The documents of the default start actions, made once: every wave's start reads them, and no handler changes them.
    private List<ClientActionClient>? defaultStartActions;

    /// <summary>The current wave's start actions still to run; entry 0 is the one running.</summary>
    internal IReadOnlyList<ClientActionHandler>? WaveStartActions => waveStartActions;

    /// <summary>The current wave's end actions still to run; entry 0 is the one running.</summary>
    internal IReadOnlyList<ClientActionHandler>? WaveEndActions => waveEndActions;

    public List<ClientActionClient> CreateDefaultStartActions()
    {
        var toast = new ShowWaveToastClientAction
        {
            name = DefaultWaveToastName,
            style = "default",
            duration = 1,
            text = new TranslateEntryContainerClient { translate = new TranslateEntryClient { tag = WaveIncomingText } },
        };
        toast.subtype = ShowWaveToastClientAction.Subtype;
        return [toast];
    }

    public void BeginWaveStartActions()
    {
        LimitTimeScale();
        CurrentGameState = GameBattleState.WaveStartActions;
        if (waveStartActions == null)
        {
            LogUtils.LogError("Wave Start Actions list were null when trying to start actions!");
            return;
        }

        stage.CloseAllWindows();
        if (waveStartActions.Count == 0)
        {
            CompleteWaveStart();
            return;
        }

        stage.Hud?.HideForWaveActions(true);
        StartAction(waveStartActions[0], waveStart: true);
    }

    public void CompleteWaveStartAction() =>
        CompleteAction(waveStartActions, "Wave Start Actions list were null when trying to complete an action!", waveStart: true);

    public void CompleteWaveStart()
    {
        SetPlayerBattleSpotsActive(true);
        SetEnemyBattleSpotsActive(true);
        stage.ResetBattleSpotRotations(this);
        stage.Hud?.OnWaveStartActionsFinished();
        StartTurn();
    }

    /// <summary>The wave is cleared; after the last one the battle is won before that wave's end actions play.</summary>
    public void BeginWaveEndActions()
    {
        LimitTimeScale();
        CurrentGameState = GameBattleState.WaveEndActions;
        stage.CloseAllWindows();
        if (Mission != null && CompletedWaves >= Mission.GetWaves().Count)
        {
            CurrentGameState = GameBattleState.GameEnd;
            EndBattle(MinigameOutcome.Victory);
        }

        if (waveEndActions == null)
        {
            LogUtils.LogError("Wave End Actions list were null when trying to begin actions!");
            return;
        }

        if (waveEndActions.Count == 0)
        {
            CompleteWaveEnd();
            return;
        }

        stage.Hud?.HideForWaveActions(true);
        StartAction(waveEndActions[0], waveStart: false);
    }

    public void CompleteWaveEndAction() =>
        CompleteAction(waveEndActions, "Wave End Actions list were null when trying to complete an action!", waveStart: false);

    public void CompleteWaveEnd()
    {
        ResetTargets();
        ResetBattleSpots();
        stage.Hud?.OnWaveEndActionsFinished();
        if (Mission != null && CompletedWaves < Mission.GetWaves().Count)
        {
            RunQueue.Post(InitNewWaveStep);
        }
        else
        {
            LimitTimeScale();
            Logger.WaveEndComplete();
        }
    }

    /// <summary>The next wave: survivors in spot order at their starting points, new enemies with ids that never repeat.</summary>
    public void InitNewWave()
    {
        BattleChapterMissionWave wave = Mission!.GetWaves()[CompletedWaves];
        selectedTargetBattleSpotIndex = -1;
        CurrentTurnIndex = 0;
        CurrentEnemyActionPoints = StartingActionPoints;

        // The wave's actors are gathered in the battle's own list; the order of turns is a list of the wave's own,
        // since the HUD may hold the order of the wave before.
        allWaveActorsUnordered.Clear();
        foreach (BattleActor survivor in allPlayerActors)
        {
            if (survivor.CurrentHealth > 0)
            {
                survivor.ResetSpeedPoints();
                allWaveActorsUnordered.Add(survivor);
            }
        }

        List<Carrier> carriers = wave.GetCarriers();
        var enemies = new List<BattleActor>(carriers.Count);
        int firstId = allBattleActorsRecorded.Count;
        for (int i = 0; i < carriers.Count; i++)
        {
            var enemy = new BattleActor(carriers[i], i, true, false, this);
            enemy.SetID(firstId + i);
            enemies.Add(enemy);
            allWaveActorsUnordered.Add(enemy);
            allBattleActorsRecorded.Add(enemy);
        }

        Logger.StartNewWave(CompletedWaves, enemies);
        currentActors = [.. allWaveActorsUnordered];
        DetermineInitialTurnOrder();

        for (int i = EnemyBattlefieldSpots.Count - 1; i >= 0; i--)
        {
            stage.DestroySpot(EnemyBattlefieldSpots[i]);
        }

        EnemyBattlefieldSpots.Clear();
        SetupEnemyBattleSpots();
        SetEnemyBattleSpotsActive(false);
        CreateWaveActions();
        stage.Hud?.InitNewWave(enemies);
        stage.SetMusic(wave.IsBossWave());
        BeginWaveStartActions();
    }

    public void CancelWaveActions()
    {
        waveStartActions?.ForEach(handler => handler.Cancel());
        waveEndActions?.ForEach(handler => handler.Cancel());
    }

    public bool CanSkipDialogue() => ActionsInPlay() is { Count: > 1 } actions && actions[1].IsDialogue;

    public void SkipDialogue()
    {
        if (ActionsInPlay() is not { Count: > 0 } actions)
        {
            return;
        }

        while (actions.Count > 1 && actions[1].IsDialogue)
        {
            actions.RemoveAt(1);
        }

        actions[0].Complete();
    }

    /// <summary>Keeps the dialogue panel open when another line follows at once.</summary>
    public bool CloseDialoguePanel()
    {
        List<ClientActionHandler>? actions = waveStartActions is { Count: >= 2 } ? waveStartActions : waveEndActions is { Count: >= 2 } ? waveEndActions : null;
        return actions == null || !actions[1].IsDialogue;
    }

    private List<ClientActionHandler>? ActionsInPlay() => CurrentGameState switch
    {
        GameBattleState.WaveStartActions => waveStartActions,
        GameBattleState.WaveEndActions or GameBattleState.GameEnd => waveEndActions,
        _ => null,
    };

    // The running action of a list is done: the next one starts, or the list's end follows.
    private void CompleteAction(List<ClientActionHandler>? actions, string missingMessage, bool waveStart)
    {
        if (actions == null)
        {
            LogUtils.LogError(missingMessage);
            return;
        }

        if (actions.Count > 0)
        {
            actions.RemoveAt(0);
        }

        if (actions.Count > 0)
        {
            StartAction(actions[0], waveStart);
        }
        else if (waveStart)
        {
            CompleteWaveStart();
        }
        else
        {
            CompleteWaveEnd();
        }
    }

    // A handler may complete inside its own start (headless, or a toast without a display); its completion
    // goes through the run queue so that a wave of any length of actions keeps a flat stack.
    private void StartAction(ClientActionHandler handler, bool waveStart) => handler.Start(waveStart ? PostWaveStartActionDone : PostWaveEndActionDone);

    // The completions of a wave's start and end actions as their handlers are given them, each made once for the
    // battle now running (see Kept): the step is named only when its completion is made.
    private (int, Action?) postWaveStartActionDone;
    private (int, Action?) postWaveEndActionDone;

    private Action PostWaveStartActionDone => Kept(postWaveStartActionDone) ?? Posting(ref postWaveStartActionDone, CompleteWaveStartAction);

    private Action PostWaveEndActionDone => Kept(postWaveEndActionDone) ?? Posting(ref postWaveEndActionDone, CompleteWaveEndAction);

    private Action Posting(ref (int Generation, Action? Post) made, Action step)
    {
        Action next = Continue(step);
        Action post = () => RunQueue.Post(next);
        made = (generation, post);
        return post;
    }

    private void LimitTimeScale()
    {
        if (stage.TimeScale > 1)
        {
            stage.TimeScale = 1;
        }
    }
}
