/*
 * Ties one fighter to one slot of the turn-order strip and to the separate portrait that follows
 * that slot. Init pairs the two and hands the portrait this entry's track point; from then on the
 * portrait moves itself, while the entry passes on refreshes and wave changes and shows the marker
 * for the fighter at turn index 0. An entry ends through OnActorDeath, which lets the portrait
 * animate away, or ImmediateDestroy, which removes it at once. Both finish in Leave, where the
 * entry is handed to its spare callback or destroyed.
 */
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>One fighter's place on the turn-order strip; its portrait follows the place's track point.</summary>
public class BattleTurnOrderComponent : Component
{
    /// <summary>
    /// Four units wider than the portrait, so 154 by 96 around a 150 by 88 icon.
    /// </summary>
    public static readonly Vector2 EntrySize = new(BattleTurnOrderIcon.IconSize.X + 4f, 96f);

    public static readonly Blueprint<BattleTurnOrderComponent> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Turn Order Entry", Build, size: EntrySize);

    public SceneObject? turnIndicator;
    public Transform? iconTrackTransform;

    public BattleTurnOrderIcon? icon { get; private set; }

    public BattleActor? assignedActor { get; private set; }

    public void Init(BattleActor actor, BattleTurnOrderIcon portrait)
    {
        // Set before ShowIndicator, which reads the turn index from this field.
        assignedActor = actor;
        icon = portrait;
        ShowIndicator();
        portrait.Init(actor, iconTrackTransform ?? Transform, actor.TurnIndex == 0);
    }

    public void RefreshAppearance()
    {
        ShowIndicator();
        icon?.RefreshAppearance(false);
    }

    public void InitWave()
    {
        ShowIndicator();
        icon?.InitWave(false);
    }

    public void WaveInitFinished()
    {
        // Until this clears the flag, the portrait's Update snaps it to the track every frame and
        // plays no moves.
        if (icon is { IsDestroyed: false })
        {
            icon.waveInit = false;
        }
    }

    /// <summary>Where the place goes when its fighter leaves the strip, to stand for a later fighter; unset, it is destroyed.</summary>
    public Action<BattleTurnOrderComponent>? spare;

    /// <summary>The portrait flies out; the place goes at once.</summary>
    public void OnActorDeath()
    {
        if (icon is { IsDestroyed: false })
        {
            // The portrait runs on without this entry: AnimateOut marks it as moving, so it stops
            // following the track, and its own completion spares or destroys it.
            icon.AnimateOut();
        }

        Leave();
    }

    /// <summary>The place and its portrait go at once.</summary>
    public void ImmediateDestroy()
    {
        if (icon is { IsDestroyed: false } portrait)
        {
            if (portrait.spare is { } keep)
            {
                // Stops moves still under way, which would otherwise go on shifting a portrait
                // already handed back for another fighter.
                portrait.Transform.KillTweens();
                portrait.SceneObject.SetActive(false);
                keep(portrait);
            }
            else
            {
                Destroy(portrait.SceneObject);
            }
        }

        Leave();
    }

    private void Leave()
    {
        // Both references are cleared before the hand-over, so a kept entry holds nothing of the
        // fighter that left.
        icon = null;
        assignedActor = null;
        if (spare is { } keep)
        {
            SceneObject.SetActive(false);
            keep(this);
            return;
        }

        Destroy(SceneObject);
    }

    /// <summary>
    /// With no fighter assigned the comparison is null against 0, which is false, so the marker
    /// hides.
    /// </summary>
    private void ShowIndicator() => turnIndicator?.SetActive(assignedActor?.TurnIndex == 0);

    private static BattleTurnOrderComponent Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(EntrySize);
        HudParts.Fixed(root, EntrySize);
        Image indicator = UiObjects.Create<Image>("Turn Indicator", rect, i => i.RectTransform.Centre(new Vector2(0f, 0.5f), new Vector2(14f, 60f), new Vector2(-6f, 0f)));
        indicator.Color = HudParts.Theme.Palette.Attention;
        indicator.RaycastTarget = false;
        RectTransform track = UiObjects.Create("Icon Track", rect, r => r.Centre(new Vector2(0.5f, 0.5f), BattleTurnOrderIcon.IconSize));

        BattleTurnOrderComponent entry = root.AddComponent<BattleTurnOrderComponent>();
        entry.turnIndicator = indicator.SceneObject;
        entry.iconTrackTransform = track;
        return entry;
    }
}
