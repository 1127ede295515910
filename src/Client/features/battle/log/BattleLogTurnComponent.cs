/*
 * Shows one recorded turn as a row with a player column, a direction arrow and an enemy column.
 * Init stores the turn and the effects known before it, then OnLogComponentFound builds everything
 * in one pass: the acting fighter's entry, the ability's effects, the status changes and the
 * deaths. Lines reach their fighter through EntryOf, which reuses the entry on that fighter's side
 * or creates it, so a fighter has one entry per turn however often it is touched. The arrow and
 * the layout come last because they depend on the entries made before.
 */
using System.Numerics;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Battles;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Log;

/// <summary>
/// One turn of the battle log: the acting fighter's entry opens it on its side, every fighter the turn touched has
/// an entry on its own side, and an arrow turned from the actor's side shows when the other side was touched.
/// </summary>
public class BattleLogTurnComponent : ZorvikContentSubComponent
{
    public const string MissingEntryWarning = "Log component asset reference is null or invalid for Battle Log turn component!";
    public const float ArrowWidth = 48f;

    public static readonly Blueprint<BattleLogTurnComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Battle Log Turn", root =>
    {
        RectTransform rect = root.EnsureRectTransform();
        HorizontalLayoutGroup row = root.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12f;
        row.Padding = new RectOffset(8, 8, 8, 12);
        row.ChildControlWidth = row.ChildControlHeight = true;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        // The horizontal group places its children in the order they are created, so player
        // column, arrow and enemy column must be made in this sequence.
        RectTransform player = Column(rect, "Player");
        Image arrow = UiObjects.Create<Image>("Direction Arrow", rect, i => i.RectTransform.WithSize(ArrowWidth, 24f));
        arrow.RaycastTarget = false;
        HudParts.Fixed(arrow.SceneObject, new Vector2(ArrowWidth, 24f));
        Label glyph = HudParts.Text(arrow.Transform, "Glyph", 28f, TextAnchor.MiddleCenter, r => r.Stretch(), Color.White);
        // Points from the player column to the enemy column; StyleComponent turns the arrow round
        // when an enemy acts.
        glyph.Text = ">";
        RectTransform enemy = Column(rect, "Enemy");
        Image footer = UiObjects.Create<Image>("Footer", rect, i => i.RectTransform.Place(Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 3f)));
        footer.RaycastTarget = false;
        // Keeps the footer out of the horizontal group, which would otherwise give it a place in
        // the row beside the columns.
        footer.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        BattleLogTurnComponent turn = root.AddComponent<BattleLogTurnComponent>();
        turn.rectTransform = rect;
        turn.footer = footer;
        turn.directionArrow = arrow;
        turn.directionArrowTransform = arrow.RectTransform;
        turn.playerTransform = player;
        turn.enemyTransform = enemy;
        turn.logComponentAssetReference = BattleLogComponent.Blueprint;
        return turn;
    });

    public RectTransform? rectTransform;
    public Image? footer;
    public Image? directionArrow;
    public Transform? directionArrowTransform;
    public Transform? playerTransform;
    public Transform? enemyTransform;
    public Blueprint<BattleLogComponent>? logComponentAssetReference;
    public Blueprint<BattleLogComponent>? logComponentBlueprint;

    /// <summary>
    /// The effects held before this turn, by actor id. An actor missing from the map has nothing
    /// recorded, so its current effects count as gained.
    /// </summary>
    public Dictionary<long, List<StatusEffect>> previouslyRecordedStatusEffects { get; private set; } = [];

    public BattleLogTurn? turnLog { get; private set; }

    /// <summary>
    /// Entries of the player column in the order they were made; the index lookup below and Side
    /// must refer to the same list.
    /// </summary>
    public List<BattleLogComponent> playerLogComponents { get; private set; } = [];

    public List<BattleLogComponent> enemyLogComponents { get; private set; } = [];

    /// <summary>
    /// The fields are filled before OnLogComponentFound, which reads them straight away. Fresh
    /// lists keep entries of an earlier call from being found again.
    /// </summary>
    public void Init(IPanelContext? context, BattleLogTurn log, Dictionary<long, List<StatusEffect>> previousStatusEffects)
    {
        SetContext(context);
        turnLog = log;
        previouslyRecordedStatusEffects = previousStatusEffects;
        playerLogComponents = [];
        enemyLogComponents = [];
        if (logComponentAssetReference is null)
        {
            LogUtils.LogWarning(MissingEntryWarning);
            return;
        }

        OnLogComponentFound(logComponentAssetReference);
    }

    /// <summary>
    /// Gives -1 when the actor has no entry in the player column yet, which EntryOf takes as the
    /// sign to make one.
    /// </summary>
    public int GetPlayerActorLogComponentIndex(long actorID) => playerLogComponents.FindIndex(entry => entry.assignedActorID == actorID);

    public int GetEnemyActorLogComponentIndex(long actorID) => enemyLogComponents.FindIndex(entry => entry.assignedActorID == actorID);

    /// <summary>
    /// The lines of what changed in a fighter's status effects since it was last recorded: a new effect is gained, one
    /// held with fewer turns left is refreshed. Stacking kinds are told apart by the ability that cast them.
    /// </summary>
    public List<string?> HandleStatusEffectChanges(BattleLogChangedActor changedActor)
    {
        var lines = new List<string?>();
        // When nothing is recorded, previous is null and the inner loop runs over an empty list,
        // so every current effect ends up as gained.
        previouslyRecordedStatusEffects.TryGetValue(changedActor.ActorId, out List<StatusEffect>? previous);
        foreach (StatusEffect current in changedActor.ChangedStatusEffects)
        {
            bool matched = false;
            foreach (StatusEffect before in previous ?? [])
            {
                // The subtype must agree in any case. For a stackable effect the source must agree
                // too, so the same effect from a second ability is reported as gained and not as a
                // refresh of the first.
                if (before.Subtype != current.Subtype || (AbilityUtils.IsStackableEffect(current.Subtype) && before.EffectSourceSubtype != current.EffectSourceSubtype))
                {
                    continue;
                }

                matched = true;
                // Time normally runs down, so more turns left than before means a renewal: from 1
                // to 3 writes a refreshed line, while 3 to 2 or 2 to 2 writes nothing. The line
                // states EffectDuration, not the turns left. A match without a line still counts
                // as held, so it is not reported as gained.
                if (before.RemainingDuration < current.RemainingDuration)
                {
                    lines.Add(BattleLogGenerator.LogStatusEffectRefreshed(AbilityUtils.GetStatusEffectName(current.Subtype), current.EffectDuration));
                }
            }

            if (!matched)
            {
                lines.Add(BattleLogGenerator.LogStatusEffectAdded(AbilityUtils.GetStatusEffectName(current.Subtype), current.EffectDuration));
            }
        }

        return lines;
    }

    /// <summary>
    /// Reports all listed effects as gained, without comparing them with the recorded ones;
    /// HandleStatusEffectChanges is the variant that does.
    /// </summary>
    public List<string?> HandleActorStatusEffectChanges(BattleLogChangedActor changedActor) =>
        changedActor.ChangedStatusEffects.ConvertAll<string?>(effect => BattleLogGenerator.LogStatusEffectAdded(AbilityUtils.GetStatusEffectName(effect.Subtype), effect.EffectDuration));

    private static RectTransform Column(RectTransform parent, string name)
    {
        RectTransform column = WindowParts.Column(name, parent, 6f);
        LayoutElement size = column.SceneObject.AddComponent<LayoutElement>();
        // A preferred width of zero with an equal flexible share gives both columns the same
        // width, however long their texts are.
        size.FlexibleWidth = 1f;
        size.PreferredWidth = 0f;
        return column;
    }

    private void OnLogComponentFound(Blueprint<BattleLogComponent> blueprint)
    {
        logComponentBlueprint ??= blueprint;
        // Without a turn, a running battle or a known acting fighter the row stays without
        // entries. The lookup covers all recorded actors.
        if (turnLog is not { } log || BattleController.Instance is not { } battle || battle.GetActorFromAllRecordedActors(log.CurrentActorId) is not { } actor)
        {
            return;
        }

        StyleComponent(actor.Owner);
        BattleLogComponent entry = NewEntry(actor);
        string name = BattleLogComponent.DisplayName(actor);
        // Uses the effects stored with the turn itself, so the sentence shows the state at the
        // time of the record and not the present one.
        entry.AddLog(BattleLogGenerator.LogCurrentStatusEffects(name, log.CurrentActorStatusEffects));
        if (log.AbilityUsedSubtype is { } used)
        {
            // This call also sets target, which the switch below needs, so it must come first.
            string? abilityName = AbilityName(actor, used, out string? target);
            long[] targets = log.AbilityTargetsIds ?? [];
            // Several targets are summed up by a group word, a single one is named, and with none
            // the result is null, which AddLog skips. The group line can be null as well, when the
            // target kind has no word.
            entry.AddLog(targets.Length switch
            {
                > 1 => BattleLogGenerator.LogNonTargetedAbilityUsed(abilityName, name, AbilityTargetConverter.Get(target)),
                1 => BattleLogGenerator.LogTargetedAbilityUsed(abilityName, name, BattleLogComponent.DisplayName(battle.GetActorFromAllRecordedActors(targets[0]))),
                _ => null,
            });
        }

        // Added before the effects are written, so that an effect on the acting fighter itself
        // finds this entry through EntryOf instead of making a second one.
        Side(actor.Owner).Add(entry);
        if (log.RecordedAbilityEffects.Count > 0)
        {
            LogAbilityEffects(battle, log);
        }

        if (log.TurnChanges.ChangedActors is { Count: > 0 })
        {
            // Status changes come before deaths, so the line about a fallen fighter closes its
            // entry.
            LogAddedStatusEffectChanges(battle, log);
            LogActorDeaths(battle, log);
        }

        // Entries on the opposite side mean that the turn reached across. A fighter who heals
        // itself leaves that list empty and the arrow hidden. This has to wait until all entries
        // exist.
        directionArrow?.SceneObject.SetActive(Side(BattleActor.GetOppositeOwner(actor.Owner)).Count > 0);
        // Entries and texts were added during this call, so the layout is computed again now with
        // their final content.
        LayoutRebuilder.ForceRebuildLayoutImmediate(rectTransform);
    }

    private void StyleComponent(ActorOwner owner)
    {
        Color colour = owner == ActorOwner.Enemy ? ColorDefines.enemyActorColor : ColorDefines.playerActorColor;
        footer?.Color = colour;
        directionArrow?.Color = colour;
        // Half a turn about the vertical axis mirrors the arrow, so it points from the enemy
        // column to the player column.
        directionArrowTransform?.LocalRotation = owner == ActorOwner.Enemy ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
    }

    private void LogAbilityEffects(BattleController battle, BattleLogTurn log)
    {
        foreach (BattleLogAbilityEffect effect in log.RecordedAbilityEffects)
        {
            // An effect whose target is not among the recorded actors has no entry and is left
            // out.
            EntryOf(battle, effect.TargetActorId)?.AddLog(BattleLogGenerator.LogTurnAbilityEffect(effect));
        }
    }

    private void LogAddedStatusEffectChanges(BattleController battle, BattleLogTurn log)
    {
        foreach (BattleLogChangedActor changed in log.TurnChanges.ChangedActors ?? [])
        {
            // EntryOf makes the entry even when no line results, so a changed fighter appears with
            // at least its header.
            EntryOf(battle, changed.ActorId)?.AddLogs(HandleStatusEffectChanges(changed));
        }
    }

    private void LogActorDeaths(BattleController battle, BattleLogTurn log)
    {
        foreach (BattleLogChangedActor changed in log.TurnChanges.ChangedActors ?? [])
        {
            // A recorded health of exactly 0 marks the fallen. The entry was already made by the
            // status pass, so the line joins it.
            if (changed.Health == 0 && EntryOf(battle, changed.ActorId) is { } entry)
            {
                entry.AddLog(BattleLogGenerator.LogActorDied(BattleLogComponent.DisplayName(battle.GetActorFromAllRecordedActors(changed.ActorId))));
            }
        }
    }

    // The fighter's entry on its side, made when the turn first touches it.
    private BattleLogComponent? EntryOf(BattleController battle, long actorID)
    {
        if (battle.GetActorFromAllRecordedActors(actorID) is not { } actor)
        {
            return null;
        }

        List<BattleLogComponent> side = Side(actor.Owner);
        // The index must come from the same list that Side returned, so both choices test the
        // owner in the same way.
        int index = actor.Owner == ActorOwner.Enemy ? GetEnemyActorLogComponentIndex(actorID) : GetPlayerActorLogComponentIndex(actorID);
        if (index >= 0)
        {
            return side[index];
        }

        BattleLogComponent entry = NewEntry(actor);
        side.Add(entry);
        return entry;
    }

    private BattleLogComponent NewEntry(BattleActor actor)
    {
        // Falls back to the row's own transform when the column is not set, so the entry still has
        // a parent.
        Transform column = (actor.Owner == ActorOwner.Enemy ? enemyTransform : playerTransform) ?? Transform;
        // The blueprint is set at the start of OnLogComponentFound, before anything there leads to
        // this method; calling it earlier would fail on null.
        BattleLogComponent entry = logComponentBlueprint!.Instantiate(column.SceneObject);
        entry.SceneObject.SetActive(true);
        entry.Init(Context, actor);
        return entry;
    }

    private List<BattleLogComponent> Side(ActorOwner owner) => owner == ActorOwner.Enemy ? enemyLogComponents : playerLogComponents;

    // The ability's document as the server gave it; a fighter's own copy stands in where the documents lack it.
    private static string? AbilityName(BattleActor actor, string subtype, out string? target)
    {
        MoldManager? server = MoldManager.Get();
        // HasMold is asked before GetMold, and a null document also leads on to the fighter's own
        // abilities. The name is the translated entry where there is one, otherwise the name as
        // stored.
        if (server is not null && server.HasMold<CarrierAbilityMold>(subtype) && server.GetMold<CarrierAbilityMold>(subtype) is { } document)
        {
            target = document.target;
            return LanguageContext.GetServerLanguageEntry(document.GetName()) ?? document.GetName();
        }

        // If the fighter does not have the ability either, own is null, and so are the target and
        // the stored name.
        CarrierAbility? own = actor.abilities.FirstOrDefault(ability => ability.Subtype == subtype);
        target = own?.Target;
        return LanguageContext.GetServerLanguageEntry(own?.Name) ?? own?.Name;
    }
}
