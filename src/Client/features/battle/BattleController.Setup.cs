using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle;

public sealed partial class BattleController
{
    /// <summary>The most actors a side holds; the field has places for one to three.</summary>
    public const int MaxSideSize = 3;

    /// <summary>
    /// Sets up and starts a battle: actors, logger, wave actions, field and entry transition. The draws come from
    /// <paramref name="seed"/>, or from a fresh seed that is logged, so that any battle can be played again.
    /// </summary>
    public void InitBattle(List<Carrier> selectedCarriers, BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, int startingWave, bool isHardMode, ulong? seed = null)
    {
        generation++;
        RunQueue.Clear();
        PlayerSquad = selectedCarriers;
        this.normalModeIndex = normalModeIndex;
        this.isHardMode = isHardMode;
        this.startingWave = startingWave;
        isZuvoravCampaign |= chapter.GetRacesAllowed().Exists(race => race.Subtype == "zuvorav");
        Random = new BattleRandom(seed ?? BattleRandom.NewSeed());
        LogUtils.Log("Battle seed [" + Random.Seed + "]");

        var missions = chapter.GetMissions();
        Mission = missionIndex >= 0 && missionIndex < missions.Count ? missions[missionIndex] : null;
        CurrentGameState = GameBattleState.Loading;
        CurrentTurnIndex = TotalTurns = CompletedWaves = 0;
        MaximumActionPoints = MaxActionPoints;
        CurrentPlayerActionPoints = CurrentEnemyActionPoints = PlayerStartingActionPoints = EnemyStartingActionPoints = StartingActionPoints;
        abilityQueue.Clear();
        PlayerBattlefieldSpots = [];
        EnemyBattlefieldSpots = [];
        selectedTargetBattleSpotIndex = -1;

        var waves = Mission?.GetWaves();
        List<Carrier> enemies = waves != null && startingWave >= 0 && startingWave < waves.Count ? waves[startingWave].GetCarriers() : [];
        if (!IsFightable(selectedCarriers, enemies))
        {
            InitAllActors([], []);
            Logger.Init([], [], chapter, chapterVisualIndex, missionIndex, startingWave);
            CurrentGameState = GameBattleState.GameEnd;
            EndBattle(MinigameOutcome.Error);
            return;
        }

        InitAllActors(selectedCarriers, enemies);
        // The first wave's actions wait for both the field and the entry transition: a map may still be loading
        // when the transition ends, and a line or cut-scene then would play on a field without its spots.
        int awaited = 2;
        void WhenFieldAndTransitionDone()
        {
            if (--awaited == 0)
            {
                BeginWaveStartActions();
            }
        }

        stage.SetupBattleField(this, Continue(() =>
        {
            SetupSpots();
            WhenFieldAndTransitionDone();
        }));
        stage.Hud?.InitBattle(currentActors, Mission!, startingWave);
        stage.SetMusic(waves![startingWave].IsBossWave());
        Logger.Init(GetPlayerActorsUnordered(), GetEnemyActorsUnordered(), chapter, chapterVisualIndex, missionIndex, startingWave);
        CreateWaveActions();
        battleEvents.FireStartBattleEvent();
        stage.PlayEntryTransition(this, Continue(WhenFieldAndTransitionDone));
    }

    /// <summary>The same squad, wave and mode again, with the chapter and mission the logger kept.</summary>
    public void RestartBattle(ulong? seed = null)
    {
        CleanupBattleScene();
        CancelWaveActions();
        stage.Hud?.ResetBattleHud();
        if (Logger.Chapter is { } chapter)
        {
            InitBattle(PlayerSquad, chapter, normalModeIndex, Logger.ChapterVisualIndex, Logger.MissionIndex, startingWave, isHardMode, seed);
        }
    }

    public void QuitBattle()
    {
        generation++;
        RunQueue.Clear();
        CancelWaveActions();
        stage.CloseAllWindows();
        stage.PlayExitTransition(this);
    }

    /// <summary>Hides the HUD, records the outcome for the return to the city, and lets the logger close the battle.</summary>
    public void EndBattle(MinigameOutcome outcome)
    {
        stage.Hud?.HideBattleHud();
        launchCache?.SetOutcome(outcome);
        Logger.EndBattle(outcome, GetCurrentPlayerActors());
    }

    public void CleanupBattleScene()
    {
        for (int i = PlayerBattlefieldSpots.Count - 1; i >= 0; i--)
        {
            stage.DestroySpot(PlayerBattlefieldSpots[i]);
            PlayerBattlefieldSpots.RemoveAt(i);
        }

        for (int i = EnemyBattlefieldSpots.Count - 1; i >= 0; i--)
        {
            stage.DestroySpot(EnemyBattlefieldSpots[i]);
            EnemyBattlefieldSpots.RemoveAt(i);
        }

        stage.Hud?.HideBattleHud();
    }

    public void SetPlayerBattleSpotsActive(bool isActive) => ShowSpots(PlayerBattlefieldSpots, isActive);

    public void SetEnemyBattleSpotsActive(bool isActive) => ShowSpots(EnemyBattlefieldSpots, isActive);

    // A loop, not a lambda over the flag: every wave shows and hides both sides.
    private static void ShowSpots(List<IBattleSpot> spots, bool show)
    {
        foreach (IBattleSpot spot in spots)
        {
            spot.ShowBattleSpot(show);
        }
    }

    // A side of one to three on each end: the field has places for no more, and a battle without a squad or an
    // enemy has nothing to decide.
    private static bool IsFightable(List<Carrier>? squad, List<Carrier> enemies)
    {
        if (squad is not { Count: > 0 and <= MaxSideSize } || enemies is not { Count: > 0 and <= MaxSideSize })
        {
            LogUtils.LogError("A battle needs one to " + MaxSideSize + " carriers on each side [squad=" + (squad?.Count ?? 0) + ", enemies=" + enemies.Count + "]");
            return false;
        }

        return true;
    }

    private void InitAllActors(List<Carrier> carriers, List<Carrier> enemies)
    {
        allWaveActorsUnordered = [];
        for (int i = 0; i < enemies.Count; i++)
        {
            allWaveActorsUnordered.Add(new BattleActor(enemies[i], i, true, false, this));
        }

        allPlayerActors = [];
        for (int i = 0; i < carriers.Count; i++)
        {
            var actor = new BattleActor(carriers[i], i, false, false, this);
            allPlayerActors.Add(actor);
            allWaveActorsUnordered.Add(actor);
        }

        for (int i = 0; i < allWaveActorsUnordered.Count; i++)
        {
            allWaveActorsUnordered[i].SetID(i);
        }

        currentActors = [.. allWaveActorsUnordered];
        allBattleActorsRecorded = [.. allWaveActorsUnordered];
        DetermineInitialTurnOrder();
    }

    private void SetupSpots()
    {
        SetupEnemyBattleSpots();
        SetupPlayerBattleSpots();
    }

    // Walks the wave's actors, not a list of the enemies made for it: every wave sets its enemies' spots.
    private void SetupEnemyBattleSpots()
    {
        int count = 0;
        foreach (BattleActor actor in allWaveActorsUnordered)
        {
            count += actor.Owner == ActorOwner.Enemy ? 1 : 0;
        }

        int k = 0;
        foreach (BattleActor actor in allWaveActorsUnordered)
        {
            if (actor.Owner != ActorOwner.Enemy)
            {
                continue;
            }

            IBattleSpot spot = stage.CreateSpot(this, ActorOwner.Enemy, k, count);
            spot.BattleInit(actor, k);
            EnemyBattlefieldSpots.Add(spot);
            k++;
        }
    }

    private void SetupPlayerBattleSpots()
    {
        List<BattleActor> players = GetPlayerActorsUnordered();
        if (PlayerBattlefieldSpots.Count > 0)
        {
            for (int k = PlayerBattlefieldSpots.Count - 1; k >= 0; k--)
            {
                if (k >= players.Count)
                {
                    stage.DestroySpot(PlayerBattlefieldSpots[k]);
                    PlayerBattlefieldSpots.RemoveAt(k);
                }
                else
                {
                    PlayerBattlefieldSpots[k].BattleInit(players[k], 0);
                }
            }

            return;
        }

        for (int k = 0; k < players.Count; k++)
        {
            IBattleSpot spot = stage.CreateSpot(this, ActorOwner.Player, k, players.Count);
            spot.BattleInit(players[k], 0);
            PlayerBattlefieldSpots.Add(spot);
        }
    }
}
