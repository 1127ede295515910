/*
 * Lists the recorded turns of the current battle in a scrolling column, with a wave header
 * wherever the wave number rises. Init resets the running state and resolves the two row
 * blueprints; once both are present, InitLogs clears the old rows and replays the logger's turns
 * through AddLog. The replay must follow the order of the turns, because the last wave shown and
 * the last status effects per actor are carried from one AddLog call to the next.
 */
using System.Numerics;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Battle;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Battle.Log;

/// <summary>
/// The battle log's list: a header for each wave as it begins, then a row per turn. It carries each fighter's last
/// recorded status effects from turn to turn, so that a row can tell an effect gained from one refreshed.
/// </summary>
public sealed class BattleLogSubPanel : ZorvikContentSubComponent
{
    public const string MissingTurnWarning = "Log turn component asset reference is null or invalid for Battle Log panel!";
    public const string MissingWaveWarning = "Log wave component asset reference is null or invalid for Battle Log panel!";

    public static readonly Blueprint<BattleLogSubPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Log Sub Panel", root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch(ZorvikWindowBlueprints.HeaderHeight + 24f, 160f, 24f, 160f);
        ScrollRect scroll = StockWidgets.ScrollView(rect, 0f, "Log", UiTheme.Default.Palette.Frame with { A = 0.85f });
        scroll.RectTransform.Stretch();
        RectTransform column = scroll.Content!;
        VerticalLayoutGroup stack = column.SceneObject.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6f;
        stack.Padding = new RectOffset(12, 12, 12, 12);
        stack.ChildControlWidth = stack.ChildControlHeight = true;
        stack.ChildForceExpandWidth = true;
        stack.ChildForceExpandHeight = false;
        // Lets the column grow to the height of its rows, which gives the scroll view something to
        // scroll.
        column.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        BattleLogSubPanel panel = root.AddComponent<BattleLogSubPanel>();
        panel.logTransform = column;
        panel.logComponentAssetReference = BattleLogTurnComponent.Blueprint;
        panel.waveComponentAssetReference = BattleLogWaveComponent.Blueprint;
        return panel;
    });

    public Transform? logTransform;
    public Blueprint<BattleLogTurnComponent>? logComponentAssetReference;
    public Blueprint<BattleLogWaveComponent>? waveComponentAssetReference;
    public Blueprint<BattleLogTurnComponent>? logTurnComponentBlueprint;
    public Blueprint<BattleLogWaveComponent>? waveComponentBlueprint;

    /// <summary>
    /// Keyed by actor id; holds the last non-empty list recorded for an actor in the turns replayed
    /// so far.
    /// </summary>
    public Dictionary<long, List<StatusEffect>> previouslyRecordedStatusEffects { get; private set; } = [];

    public bool turnComponentLoaded { get; private set; }

    public bool waveComponentLoaded { get; private set; }

    /// <summary>
    /// The highest wave that already has a header. It starts at -1 so that a first wave numbered 0
    /// gets one as well.
    /// </summary>
    public int previousTurnWave { get; private set; } = -1;

    /// <summary>
    /// The scene objects of wave headers and turn rows alike, kept so that ResetLogPanel can remove
    /// them.
    /// </summary>
    public List<SceneObject> logComponents { get; private set; } = [];

    public void Init(IPanelContext? context)
    {
        SetContext(context);
        previousTurnWave = -1;
        previouslyRecordedStatusEffects = [];
        // On a later call the blueprints are already resolved, so the list is rebuilt at once. On
        // the first call the two handlers below do it: the turn handler finds the wave blueprint
        // still missing and waits, then the wave handler starts InitLogs, which so runs once.
        if (turnComponentLoaded && waveComponentLoaded)
        {
            InitLogs();
            return;
        }

        turnComponentLoaded = waveComponentLoaded = false;
        if (logComponentAssetReference is null)
        {
            // A missing blueprint leaves its flag false, so neither handler reaches InitLogs and
            // the list stays empty.
            LogUtils.LogWarning(MissingTurnWarning);
        }
        else
        {
            OnTurnComponentFound(logComponentAssetReference);
        }

        if (waveComponentAssetReference is null)
        {
            LogUtils.LogWarning(MissingWaveWarning);
        }
        else
        {
            OnWaveComponentFound(waveComponentAssetReference);
        }
    }

    /// <summary>
    /// Replays the whole log but does not reset the wave counter or the recorded effects; Init does
    /// that beforehand. With the counter still at 3, turns of waves 1 to 3 would come without
    /// headers.
    /// </summary>
    public void InitLogs()
    {
        ResetLogPanel();
        if (BattleController.Instance?.Logger is { } logger)
        {
            AddLogs(logger.TurnLogs);
        }
    }

    public void ResetLogPanel()
    {
        // Runs backwards so that RemoveAt does not shift entries still to be visited. Objects that
        // are no longer alive are dropped from the list without a second Destroy.
        for (int i = logComponents.Count - 1; i >= 0; i--)
        {
            if (EngineObject.IsAlive(logComponents[i]))
            {
                Destroy(logComponents[i]);
            }

            logComponents.RemoveAt(i);
        }

        logComponents = [];
    }

    public void AddLogs(List<BattleLogTurn> turnLogs) => turnLogs.ForEach(AddLog);

    public void AddLog(BattleLogTurn turnLog)
    {
        if (logTransform is null || logTurnComponentBlueprint is null || waveComponentBlueprint is null)
        {
            return;
        }

        // Turns of waves 1, 1, 2 give a header before the first and the third turn; an equal or
        // lower number adds none.
        if (turnLog.CurrentWave > previousTurnWave)
        {
            previousTurnWave = turnLog.CurrentWave;
            BattleLogWaveComponent wave = waveComponentBlueprint.Instantiate(logTransform.SceneObject);
            wave.SceneObject.SetActive(true);
            wave.Init(turnLog.CurrentWave);
            logComponents.Add(wave.SceneObject);
        }

        BattleLogTurnComponent turn = logTurnComponentBlueprint.Instantiate(logTransform.SceneObject);
        turn.SceneObject.SetActive(true);
        turn.Init(Context, turnLog, GetRecordedStatusEffects());
        logComponents.Add(turn.SceneObject);
        // Must follow turn.Init: the row compares this turn's effects with the earlier ones, and
        // recording them first would make each new effect look as if it had been held before.
        AddChangedActorStatusEffects(turnLog.TurnChanges.ChangedActors);
    }

    /// <summary>A copy of the map, sharing its lists: a row sees the effects as they were before its own turn.</summary>
    public Dictionary<long, List<StatusEffect>> GetRecordedStatusEffects() => new(previouslyRecordedStatusEffects);

    public void AddChangedActorStatusEffects(List<BattleLogChangedActor>? changedActors)
    {
        foreach (BattleLogChangedActor changed in changedActors ?? [])
        {
            // Null or an empty list leaves the actor's last recorded effects in place.
            if (changed.ChangedStatusEffects is { Count: > 0 } effects)
            {
                previouslyRecordedStatusEffects[changed.ActorId] = effects;
            }
        }
    }

    private void OnTurnComponentFound(Blueprint<BattleLogTurnComponent> blueprint)
    {
        logTurnComponentBlueprint ??= blueprint;
        turnComponentLoaded = true;
        if (waveComponentLoaded)
        {
            InitLogs();
        }
    }

    private void OnWaveComponentFound(Blueprint<BattleLogWaveComponent> blueprint)
    {
        waveComponentBlueprint ??= blueprint;
        waveComponentLoaded = true;
        // Whichever handler comes second starts the build, so the two may be called in either
        // order.
        if (turnComponentLoaded)
        {
            InitLogs();
        }
    }
}
