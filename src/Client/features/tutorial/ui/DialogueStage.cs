using System.Collections;
using System.Numerics;
using Zorvikar.Client.Assets.Sprites;
using Zorvikar.Client.Core.Transitions;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Engine;
using Zorvikar.Engine.Rendering;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Layout;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// The speakers of a large dialogue panel: a small 3D stage far below the world whose camera draws into the panel's
/// picture, one model slot on either side aligned under its place in the panel, the name plate that moves to the
/// speaker's side, and the framed portrait of a remote speaker. The expanded story panel and the tutorial's panel
/// both speak through one.
/// </summary>
public sealed partial class DialogueStage : Component
{
    public static readonly Vector3 StagePosition = new(0f, -5000f, 0f);

    /// <summary>The share of its place in the box that a speaker standing there is drawn at.</summary>
    public const float BoxedFit = 0.9f;

    public RectTransform? titleTransform;
    public RectTransform? remoteCharacterPortraitTransform;

    /// <summary>The row above the box the remote portrait stands in, and the row inside the box it stands in over a window's words.</summary>
    public RectTransform? remotePortraitRow;
    public RectTransform? remotePortraitBoxedRow;
    public Image? portraitImage;
    public SceneObject? unknownCharacterImage;
    public RectTransform? leftUIPosition;
    public RectTransform? rightUIPosition;
    public RawImage? leftBoxedSpeaker;
    public RawImage? rightBoxedSpeaker;

    /// <summary>The line's text and the name plate's row, which make room beside a speaker standing in the box.</summary>
    public RectTransform? lineTransform;
    public RectTransform? plateRowTransform;
    public RawImage? sceneTexture;

    /// <summary>The tutorial's panel waits only for a transition not yet finished; the story panel for any.</summary>
    public bool awaitUnfinishedTransitionsOnly;

    private RenderTexture? texture;
    private Routine? alignment;
    private CurrentTransition? awaitedTransition;

    public SceneObject? stage { get; private set; }

    public Camera? sceneCam { get; private set; }

    public DialoguePanelCharacterComponent? leftCharacterModelComponent { get; private set; }

    public DialoguePanelCharacterComponent? rightCharacterModelComponent { get; private set; }

    /// <summary>The side of the remote portrait shown; none while none shows.</summary>
    public DialogueCharacterPosition currentRemotePosition { get; private set; }

    /// <summary>A scene transition still runs: the slots are aligned, and speakers slide in, after it.</summary>
    public bool awaitingTransitionComplete { get; private set; }

    public bool animateLeft { get; private set; }

    public bool animateRight { get; private set; }

    /// <summary>True while the remote portrait shows.</summary>
    public bool RemoteShown => remoteCharacterPortraitTransform?.SceneObject.ActiveSelf == true;

    /// <summary>
    /// A new line, its speaker already chosen: no speaker is due to slide in yet, the name plate goes to the speaker's
    /// side, and the remote portrait shows for a remote line (another line hides it unless it stands on the other side).
    /// </summary>
    public void BeginLine(string? style, DialogueCharacterPosition position)
    {
        animateLeft = false;
        animateRight = false;
        PlaceOnSide(titleTransform, position);
        ShowRemoteForStyle(style, position);
    }

    /// <summary>A remote speaker as the portrait (<paramref name="showPortrait"/> fills it), any other as its 3D model.</summary>
    public void Speak(string? style, string? subtype, DialogueCharacterPosition position, Action showPortrait)
    {
        if (style != AbstractDialoguePanel.RemoteStyle)
        {
            Set3DModel(subtype, position);
        }
        else if (SetRemoteCharacter(position))
        {
            showPortrait();
        }
    }

    /// <summary>A remote line shows the portrait; another line hides it unless it stands on the other side.</summary>
    private void ShowRemoteForStyle(string? style, DialogueCharacterPosition position)
    {
        if (remoteCharacterPortraitTransform == null)
        {
            return;
        }

        if (style == AbstractDialoguePanel.RemoteStyle)
        {
            remoteCharacterPortraitTransform.SceneObject.SetActive(true);
        }
        else if (RemoteShown && (currentRemotePosition == DialogueCharacterPosition.None || currentRemotePosition == position))
        {
            HideRemote();
        }
    }

    /// <summary>The remote portrait on the speaker's side, the 3D speaker of that side giving way. False without a portrait.</summary>
    public bool SetRemoteCharacter(DialogueCharacterPosition position)
    {
        if (remoteCharacterPortraitTransform == null)
        {
            return false;
        }

        remoteCharacterPortraitTransform.SceneObject.SetActive(true);
        currentRemotePosition = position;
        DialoguePanelCharacterComponent? slot = position == DialogueCharacterPosition.Right ? rightCharacterModelComponent : leftCharacterModelComponent;
        if (slot?.characterTransform is { SceneObject.ActiveSelf: true })
        {
            slot.Hide();
        }

        PlaceOnSide(remoteCharacterPortraitTransform, position);
        return true;
    }

    /// <summary>The speaker's model in the slot of its side; no subtype empties that slot.</summary>
    public void Set3DModel(string? subtype, DialogueCharacterPosition position)
    {
        if (position == currentRemotePosition && RemoteShown)
        {
            HideRemote();
        }

        bool right = position == DialogueCharacterPosition.Right;
        DialoguePanelCharacterComponent? slot = right ? rightCharacterModelComponent : leftCharacterModelComponent;
        if (slot == null)
        {
            return;
        }

        if (string.IsNullOrEmpty(subtype))
        {
            slot.Hide();
            return;
        }

        slot.characterTransform?.SceneObject.SetActive(true);
        Action loaded = right ? OnRightModelLoaded : OnLeftModelLoaded;
        slot.OnLoadFinished -= loaded;
        slot.OnLoadFinished += loaded;
        slot.LoadModel(subtype, null, true);
    }

    /// <summary>The silhouette stands in for a portrait not known, or not arrived yet.</summary>
    public void ShowSilhouette(bool silhouette)
    {
        unknownCharacterImage?.SetActive(silhouette);
        portraitImage?.SceneObject.SetActive(!silhouette);
    }

    /// <summary>The silhouette until the carrier's portrait arrives; no subtype leaves the silhouette.</summary>
    public void ShowCarrierPortrait(string? subtype)
    {
        ShowSilhouette(true);
        if (string.IsNullOrEmpty(subtype) || portraitImage == null)
        {
            return;
        }

        SpriteResourceUtils.LoadCarrierSprite(this, subtype, sprite =>
        {
            if (!IsDestroyed && portraitImage != null)
            {
                portraitImage.Sprite = sprite.Asset;
                ShowSilhouette(false);
            }
        });
    }

    /// <summary>The faction's icon in the portrait; a subtype that names no faction shows the generic drone.</summary>
    public void ShowFactionIcon(string? subtype)
    {
        ShowSilhouette(false);
        if (portraitImage != null)
        {
            SpriteResourceUtils.LoadDialogueIconSprite(this, AbstractDialoguePanel.ParseIcon(subtype), portraitImage);
        }
    }

    public void HideRemote()
    {
        remoteCharacterPortraitTransform?.SceneObject.SetActive(false);
        currentRemotePosition = DialogueCharacterPosition.None;
    }

    /// <summary>Hides both 3D speakers.</summary>
    public void ClearSpeakers()
    {
        leftCharacterModelComponent?.Hide();
        rightCharacterModelComponent?.Hide();
    }

    /// <summary>Aligns the slots under their places, after the scene transition running now; one wait at a time.</summary>
    public void RequestAlignment()
    {
        if (awaitingTransitionComplete || IsDestroyed)
        {
            return;
        }

        if (SceneTransitionController.Instance?.CurrentTransition is { } transition
            && (!awaitUnfinishedTransitionsOnly || transition.TransitionState != TransitionState.Finished))
        {
            awaitingTransitionComplete = true;
            awaitedTransition = transition;
            transition.TransitionComplete += OnTransitionComplete;
            return;
        }

        StartAlignment();
    }

    /// <summary>Stops a waiting alignment, as when the panel is put away.</summary>
    public void AbandonAlignment()
    {
        if (awaitedTransition != null)
        {
            awaitedTransition.TransitionComplete -= OnTransitionComplete;
            awaitedTransition = null;
        }

        awaitingTransitionComplete = false;
        alignment = Cadencer.Stop(alignment);
    }

    protected override void Awake() => BuildStage();

    protected override void OnEnable()
    {
        stage?.SetActive(true);
    }

    protected override void OnDisable()
    {
        stage?.SetActive(false);
        AbandonAlignment();
    }

    protected override void OnDestroy()
    {
        AbandonAlignment();
        if (stage != null)
        {
            Destroy(stage);
        }

        texture = null;
    }

    private void OnTransitionComplete()
    {
        if (awaitedTransition != null)
        {
            awaitedTransition.TransitionComplete -= OnTransitionComplete;
            awaitedTransition = null;
        }

        awaitingTransitionComplete = false;
        if (!IsDestroyed)
        {
            StartAlignment();
        }
    }

    private void StartAlignment()
    {
        Cadencer.Stop(alignment);
        alignment = Cadencer.Start(AlignSlotsToUI());
    }

    /// <summary>Moves each slot sideways under its place in the panel as the stage's camera sees it, then slides in the speakers that waited.</summary>
    public IEnumerator AlignSlotsToUI()
    {
        if (leftCharacterModelComponent?.characterTransform == null || rightCharacterModelComponent?.characterTransform == null
            || leftUIPosition == null || rightUIPosition == null || sceneCam == null)
        {
            yield break;
        }

        LayoutRebuilder.ForceRebuildLayoutImmediate(Transform as RectTransform);
        yield return new WaitForEndOfFrame();
        if (IsDestroyed)
        {
            yield break;
        }

        Align(leftCharacterModelComponent, leftUIPosition, leftBoxedSpeaker?.RectTransform, leftBoxed);
        Align(rightCharacterModelComponent, rightUIPosition, rightBoxedSpeaker?.RectTransform, rightBoxed);
        alignment = null;
        if (animateLeft)
        {
            animateLeft = false;
            leftCharacterModelComponent.AnimateIn();
        }

        if (animateRight)
        {
            animateRight = false;
            rightCharacterModelComponent.AnimateIn();
        }
    }

    private void Align(DialoguePanelCharacterComponent slot, RectTransform place, RectTransform? boxedPlace, bool boxed)
    {
        // The slot's holder moves; the slot slides within it, so that its resting place moves along.
        Transform holder = slot.Transform;
        holder.LocalScale = Vector3.One;
        holder.LocalPosition = holder.LocalPosition with { Y = 0f };
        if (!boxed || boxedPlace == null)
        {
            EngineUIUtils.AlignWorldTransformToUITransform(place, holder, sceneCam!, true, false);
            return;
        }

        // In the box the speaker is drawn as it is above it, scaled down about its place: at one depth the camera
        // draws the stage's plane alike at every point, so the holder shrinks by the places' ratio and keeps its
        // height under the place's centre in that ratio. A model reaches a little past its place above the box
        // (its plate, its turn); in the box its picture ends at the place's edge and would cut it off, so it is
        // drawn a little smaller still.
        float depth = holder.Position.Z, scale = BoxedFit * boxedPlace.Rect.Height / place.Rect.Height;
        Vector3 above = OnStagePlane(place, depth), inBox = OnStagePlane(boxedPlace, depth);
        holder.Position = new Vector3(inBox.X, inBox.Y + (scale * (holder.Position.Y - above.Y)), depth);
        holder.LocalScale = new Vector3(scale);
    }

    private void OnLeftModelLoaded() => ModelLoaded(leftCharacterModelComponent, OnLeftModelLoaded, left: true);

    private void OnRightModelLoaded() => ModelLoaded(rightCharacterModelComponent, OnRightModelLoaded, left: false);

    private void ModelLoaded(DialoguePanelCharacterComponent? slot, Action handler, bool left)
    {
        if (slot == null)
        {
            return;
        }

        slot.OnLoadFinished -= handler;
        if (!awaitingTransitionComplete)
        {
            slot.AnimateIn();
        }
        else if (left)
        {
            animateLeft = true;
        }
        else
        {
            animateRight = true;
        }
    }

    private static void PlaceOnSide(RectTransform? rect, DialogueCharacterPosition position)
    {
        if (rect == null)
        {
            return;
        }

        // Anchored top to bottom, the rect takes its parent's height; its width stays.
        float x = position == DialogueCharacterPosition.Right ? 1f : 0f;
        rect.Pivot = new Vector2(x, 0.5f);
        rect.AnchorMin = new Vector2(x, 0f);
        rect.AnchorMax = new Vector2(x, 1f);
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, 0f);
        rect.AnchoredPosition = Vector2.Zero;
    }
}
