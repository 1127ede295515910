using System.Numerics;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Ui;

/// <summary>
/// A tooltip the player taps to go on: a tap area over the screen, rings on the target (or on the text, without one)
/// and the text itself in a tutorial tooltip beside the target.
/// </summary>
public partial class TutorialClickableTooltip : Component
{
    public Transform? mainTransform;
    public RectTransform? indicatorTransform;
    public Button? overlayButton;
    public float circleCycleDuration = 2f;
    public float startAlpha = 1f;
    public float endAlpha;
    public List<TutorialIndicatorCircle> circles = [];

    private RectTransform? trackRectTransform;
    private Vector2 desiredPivot = new(0.5f, 0.5f);
    private bool positionTooltip;
    private bool showIndicator;
    private TooltipOrientation orientation;

    public ClientTutorialTooltipSubstep? substep { get; private set; }

    /// <summary>The text tooltip once it has come; none before or without its blueprint.</summary>
    public TutorialTooltipPanel? TextPanel { get; private set; }

    /// <summary>What the rings follow now: the target, the text tooltip, or none yet.</summary>
    public RectTransform? RingTarget => trackRectTransform;

    /// <summary>Shows the tooltip for the substep, pointing its rings at <paramref name="rectTransform"/> when asked to.</summary>
    public void Init(ClientTutorialTooltipSubstep tooltip, RectTransform? rectTransform, Vector2 pivot, TooltipOrientation side, bool indicator, bool position)
    {
        substep = tooltip;
        SceneObject.SetActive(true);
        showIndicator = indicator;
        positionTooltip = position;
        orientation = side;
        desiredPivot = pivot;
        if (showIndicator && rectTransform != null)
        {
            Follow(rectTransform);
        }
        else
        {
            indicatorTransform?.SceneObject.SetActive(false);
        }

        if (TutorialUIController.Resources?.tutorialContinueTooltipBlueprint is { } reference && AddressableUtils.IsValidReference(reference))
        {
            AddressableUtils.LoadAsset<Blueprint, Zorvikar.Engine.Assets.AssetReference>(this, reference, result => OnTextLoaded(result.Asset, rectTransform), null, null,
                tryWiderScope: true, useFrameActionQueue: true, priority: 1);
        }
    }

    protected override void Awake()
    {
        TutorialIndicatorCircle.StartAll(circles, circleCycleDuration, startAlpha, endAlpha);
    }

    protected override void OnEnable() => overlayButton?.OnClick.AddListener(OnContinue);

    protected override void OnDisable() => overlayButton?.OnClick.RemoveListener(OnContinue);

    protected override void LateUpdate()
    {
        if (indicatorTransform != null && EngineObject.IsAlive(trackRectTransform))
        {
            indicatorTransform.Position = EngineUtils.GetPivotedWorldPosition(trackRectTransform!, desiredPivot);
        }
    }

    private void OnTextLoaded(Blueprint? blueprint, RectTransform? target)
    {
        if (IsDestroyed || blueprint == null || mainTransform == null || substep == null)
        {
            return;
        }

        TutorialTooltipPanel text = EngineUtils.Instantiate<TutorialTooltipPanel>(blueprint, mainTransform, false);
        text.SceneObject.SetActive(true);
        text.SetContent(null, LanguageContext.GetScriptLanguageEntry(substep.GetTooltipTag(), null) ?? string.Empty, TooltipOptions.Tutorial, null);
        text.ShowArrow(false);
        TextPanel = text;
        if (positionTooltip)
        {
            // Beside the ring, which follows the target: both follow it.
            if (showIndicator && indicatorTransform != null && target != null)
            {
                text.PositionPanel(indicatorTransform, orientation);
                return;
            }

            if (target != null)
            {
                text.PositionPanel(target, orientation);
            }
        }

        // Otherwise the rings pulse on the text itself, to invite the tap.
        Follow(text.SceneObject.EnsureRectTransform());
    }

    private void Follow(RectTransform target)
    {
        trackRectTransform = target;
        if (indicatorTransform != null)
        {
            indicatorTransform.SceneObject.SetActive(true);
            indicatorTransform.Position = EngineUtils.GetPivotedWorldPosition(target, desiredPivot);
        }
    }

    private void OnContinue()
    {
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayButtonSecondary();
        if (substep != null)
        {
            CorePlayerEvents.FireTutorialDelegate(new TutorialDialogEventArgs(TutorialDialogEventType.DialogContinue, substep));
        }
    }
}
