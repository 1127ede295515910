using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Language;
using System.Numerics;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Battle.Hud;

/// <summary>
/// A fighter's portrait on the turn-order strip. It follows its place's track point: the fighter that has just
/// acted rises and fades out, a long jump swings out to the left, any other change slides.
/// </summary>
public class BattleTurnOrderIcon : Component
{
    public const float ShiftDistance = 100f;

    // Wider than tall, so that the longest fighter's name of two words stands whole on the frame under its portrait.
    public static readonly Vector2 IconSize = new(150f, 88f);

    public static readonly Blueprint<BattleTurnOrderIcon> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Turn Order Icon", Build, size: IconSize);

    public Image? carrierIcon;
    public Image? borderImage;
    public Image? gradient;

    /// <summary>The fighter's name under its portrait.</summary>
    public Label? nameLabel;
    public CanvasGroup? canvasGroup;

    public Transform? trackTransform { get; private set; }

    public BattleActor? assignedActor { get; private set; }

    public int totalTurns { get; private set; }

    public int previousTurnIndex { get; private set; } = -1;

    public int previousActorCount { get; private set; }

    public bool moving { get; private set; }

    /// <summary>While set the portrait is pinned to its place without animation; the strip clears it once shown.</summary>
    public bool waveInit { get; set; }

    // The ends of its moves, made once for all the turns the portrait moves in.
    private Action? moveDone;
    private Action? turnEndMoveDone;

    // Its slides, rises and fades, each played again at the next turn that asks for it.
    private Tweener<Vector3>? slide;
    private Tweener<float>? rise;
    private Tweener<float>? fadeOut;
    private Tweener<float>? fadeIn;
    private Tweener<float>? fadeAway;
    private Tweener<float>? slideAway;

    // Its swing out and back, the three moves of it aimed anew each time it plays again.
    private Sequence? popOut;
    private Tweener<float>? popAway;
    private Tweener<float>? popAcross;
    private Tweener<float>? popBack;

    /// <summary>Where the portrait goes once it has flown out, to stand for a later fighter; unset, it is destroyed.</summary>
    public Action<BattleTurnOrderIcon>? spare;

    private Action? gone;

    public void Init(BattleActor actor, Transform track, bool selected)
    {
        // A portrait kept from a fighter gone starts as one just built: nothing under way, fully shown.
        Transform.KillTweens();
        fadeOut?.Kill();
        fadeIn?.Kill();
        fadeAway?.Kill();
        canvasGroup?.Alpha = 1f;
        totalTurns = 0;
        moving = false;
        waveInit = true;
        trackTransform = track;
        assignedActor = actor;
        SnapToTrack();
        previousTurnIndex = actor.TurnIndex;
        // The fighter's portrait is a picture of each kind of fighter, named by the fighter's own name under it.
        string? name = actor.Name;
        if (carrierIcon is not null && actor.Subtype is { Length: > 0 } subtype)
        {
            NamedIcons.Show(this, carrierIcon, subtype + PortraitSprite, () => LanguageContext.GetServerLanguageEntry(name));
        }

        nameLabel?.Text = name is { Length: > 0 } ? LanguageContext.GetServerLanguageEntry(name) ?? string.Empty : string.Empty;

        InitWave(false);
    }

    public void InitWave(bool selected)
    {
        waveInit = true;
        if (assignedActor is not { } actor)
        {
            return;
        }

        bool enemy = actor.Owner == ActorOwner.Enemy;
        if (borderImage is not null)
        {
            borderImage.Color = enemy ? ColorDefines.enemyActorColor : ColorDefines.tertiary50Colour;
        }

        if (gradient is not null)
        {
            gradient.Color = (enemy ? ColorDefines.enemyActorColor : ColorDefines.playerGradientColor) with { A = 0.25f };
        }

        BattleController.OnControllerInit(takeBattle ??= TakeBattle);
    }

    // Made once: every wave sets each portrait up again.
    private BattleControllerInit? takeBattle;

    private void TakeBattle(BattleController battle)
    {
        previousActorCount = battle.GetTotalCurrentActors();
        if (assignedActor is { } actor)
        {
            previousTurnIndex = actor.TurnIndex;
        }

        SnapToTrack();
    }

    /// <summary>After a turn, a portrait that kept its place swings out and back, unless it is the last in the order.</summary>
    public void RefreshAppearance(bool selected)
    {
        if (BattleController.Instance is not { } battle || assignedActor is not { } actor)
        {
            return;
        }

        if (actor.TurnIndex == previousTurnIndex && battle.GetTotalCurrentActors() != actor.TurnIndex + 1)
        {
            moving = true;
            AnimatePopOut();
        }
    }

    public void AnimateOut()
    {
        moving = true;
        Transform.KillTweens();
        Fade(ref fadeAway, 0f, 1f);
        float away = Transform.LocalPosition.X + ShiftDistance;
        slideAway = slideAway is null ? Transform.MoveX(away, 1f).OnComplete(gone ??= Gone).SetLink(SceneObject) : slideAway.Replay(away, 1f);
    }

    private void Gone()
    {
        if (spare is { } keep)
        {
            SceneObject.SetActive(false);
            keep(this);
            return;
        }

        Destroy(SceneObject);
    }

    protected override void Update()
    {
        if (trackTransform is null || trackTransform.IsDestroyed || BattleController.Instance is not { } battle)
        {
            return;
        }

        if (waveInit)
        {
            SnapToTrack();
            return;
        }

        if (moving || Vector3.DistanceSquared(Transform.Position, trackTransform.Position) < 1e-10f)
        {
            return;
        }

        HandleIconMove(battle);
    }

    private void HandleIconMove(BattleController battle)
    {
        moving = true;
        int turnIndex = assignedActor?.TurnIndex ?? 0;
        if (battle.TotalTurns == totalTurns)
        {
            if (Math.Abs(previousTurnIndex - turnIndex) > 1)
            {
                AnimatePopOut();
            }
            else
            {
                PlainMove();
            }
        }
        else
        {
            totalTurns = battle.TotalTurns;
            if (previousTurnIndex == 0)
            {
                TurnEndAnimation();
            }
            else if (turnIndex > previousTurnIndex && battle.GetTotalCurrentActors() == previousActorCount)
            {
                AnimatePopOut();
            }
            else
            {
                PlainMove();
            }
        }

        previousTurnIndex = turnIndex;
    }

    private void PlainMove()
    {
        Vector3 target = TrackLocalPosition();
        slide = slide is null ? Transform.MoveLocal(target, 1f).OnComplete(moveDone ??= OnMoveComplete).SetLink(SceneObject) : slide.Replay(target, 1f);
    }

    private void AnimatePopOut()
    {
        Vector3 target = TrackLocalPosition();
        Transform.KillTweens();
        float away = Transform.LocalPosition.X - ShiftDistance;
        if (popOut is null)
        {
            popAway = Transform.MoveX(away, 0.4f);
            popAcross = Transform.MoveY(target.Y, 0.5f);
            popBack = Transform.MoveX(target.X, 0.4f);
            popOut = popAway.Then().Append(popAcross).Append(popBack).OnComplete(moveDone ??= OnMoveComplete).SetLink(SceneObject);
            return;
        }

        popOut.Replay();
        popAway!.Aim(away);
        popAcross!.Aim(target.Y);
        popBack!.Aim(target.X);
    }

    private void TurnEndAnimation()
    {
        Transform.KillTweens();
        float raised = Transform.LocalPosition.Y + ShiftDistance;
        rise = rise is null ? Transform.MoveY(raised, 0.8f).OnComplete(turnEndMoveDone ??= OnTurnEndMoveComplete).SetLink(SceneObject) : rise.Replay(raised, 0.8f);
        Fade(ref fadeOut, 0f, 0.8f);
    }

    private void OnTurnEndMoveComplete()
    {
        moving = false;
        Fade(ref fadeIn, 1f, 0.5f);
        SnapToTrack();
    }

    private void Fade(ref Tweener<float>? fade, float alpha, float seconds)
    {
        if (canvasGroup is not null)
        {
            fade = fade is null ? canvasGroup.Fade(alpha, seconds).SetLink(SceneObject) : fade.Replay(alpha, seconds);
        }
    }

    private void OnMoveComplete() => moving = false;

    private void SnapToTrack()
    {
        if (trackTransform is { IsDestroyed: false })
        {
            Transform.Position = trackTransform.Position;
        }
    }

    private Vector3 TrackLocalPosition() =>
        trackTransform is { IsDestroyed: false } track && Transform.Parent is { } parent
            ? parent.InverseTransformPoint(track.Position)
            : Transform.LocalPosition;

    // The icons atlas's pictures of the turn order's fighters are named by the fighter's subtype and this, so that a
    // fighter the texts do not name still shows its subtype's initials.
    private const string PortraitSprite = "_turn_order";

    // The band under the portrait that the name stands in, and its room from the frame's sides.
    private const float NameHeight = 28f;
    private const float NameInset = 4f;

    private static BattleTurnOrderIcon Build(SceneObject root)
    {
        RectTransform rect = root.EnsureRectTransform().WithSize(IconSize);
        CanvasGroup group = root.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        Image border = UiObjects.Create<Image>("Border", rect, i => i.RectTransform.Stretch());
        Image portrait = UiObjects.Create<Image>("Carrier Icon", rect, i => i.RectTransform.Stretch(6f, NameHeight, 6f, 6f));
        portrait.PreserveAspect = true;
        Image shade = UiObjects.Create<Image>("Gradient", rect, i => i.RectTransform.Stretch(6f, NameHeight, 6f, 6f));

        // The name stands whole on one line under the portrait, within the frame: painted into the portrait it came
        // out too small to read, broken inside its words to fit, and let past the frame it stood over the sidebar.
        Label name = HudParts.Text(rect, "Name", UiTextSizes.Smallest, TextAnchor.MiddleCenter,
            r => r.Place(Vector2.Zero, new Vector2(1f, 0f), new Vector2(NameInset, 2f), new Vector2(-NameInset, NameHeight)));
        name.WordWrap = false;

        BattleTurnOrderIcon icon = root.AddComponent<BattleTurnOrderIcon>();
        icon.canvasGroup = group;
        icon.borderImage = border;
        icon.carrierIcon = portrait;
        icon.gradient = shade;
        icon.nameLabel = name;
        return icon;
    }
}
