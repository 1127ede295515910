/*
 * Shows one piece of content at a time in a panel floating beside its parent. Init drops the old
 * contents, attaches the new ones and hands over to LateSetup, which aligns the panel before
 * activating it. Activation runs OnActivated, which starts the time-out and the on-screen check
 * together. Time-out and touch both close the panel by deactivating its node, and OnDisable then
 * stops a time-out still pending.
 */
using System.Collections;
using System.Numerics;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Engine;
using Zorvikar.Engine.Devices;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Layout;

namespace Zorvikar.Client.Ui.Widgets.LitePanels;

/// <summary>
/// A small floating panel beside its parent: placed on one side, pushed back on screen when a corner sticks out,
/// and closed by a time-out or by the player's next touch.
/// </summary>
public partial class LitePanel : Component
{
    public static readonly Vector2 DefaultPivot = new(0.5f, 1.0f);

    /// <summary>Width 500; the height is left to the contents.</summary>
    public static readonly Vector2 DefaultPreferredSize = new(500, -1);

    public float pcAutoCloseTime = 3f;

    /// <summary>The close time-out on every platform.</summary>
    public float mobileAutoCloseTime = 12f;

    public LayoutElement? contentLayoutElement;
    public SceneObject? contentsTransform;
    public SceneObject? contents;
    public Vector2 pivot = DefaultPivot;
    public bool panelAligned;
    public Routine? cadenceClose;

    /// <summary>When true, touches do not close the panel.</summary>
    public bool ignoreSelectionClose;

    public enum EdgeType
    {
        Top = 0,
        Bottom = 1,
        Left = 2,
        Right = 3,
    }

    /// <summary>
    /// The pivot is the panel's own point that meets the parent, so it lies opposite the float
    /// side: a panel above stands on its bottom edge, (0.5, 0). Center and unlisted values share
    /// the middle.
    /// </summary>
    public static Vector2 FloatStyleToPivot(FloatStyle floatStyle) => floatStyle switch
    {
        FloatStyle.FloatAbove => new Vector2(0.5f, 0f),
        FloatStyle.FloatBelow => new Vector2(0.5f, 1f),
        FloatStyle.FloatLeft => new Vector2(1f, 0.5f),
        FloatStyle.FloatRight => new Vector2(0f, 0.5f),
        _ => new Vector2(0.5f, 0.5f),
    };

    /// <summary>
    /// Offset from the parent's centre as a fraction of its size: the FloatLeft pivot (1, 0.5)
    /// gives (-0.5, 0), half the parent's width to the left.
    /// </summary>
    public static Vector2 GetTransformFromPivot(Vector2 pivot) => new(0.5f - pivot.X, 0.5f - pivot.Y);

    public void Init(SceneObject? contents, Vector2 preferredSize, FloatStyle floatStyle) => Init(contents, preferredSize, FloatStyleToPivot(floatStyle));

    public void Init(SceneObject? contents, Vector2 preferredSize, FloatStyle floatStyle, bool ignoreSelectionClose)
    {
        this.ignoreSelectionClose = ignoreSelectionClose;
        Init(contents, preferredSize, floatStyle);
    }

    /// <summary>Shows <paramref name="contents"/> in the panel, placed by <paramref name="pivot"/>; an active panel restarts its time-out.</summary>
    public void Init(SceneObject? contents, Vector2 preferredSize, Vector2 pivot)
    {
        // Runs before the null check, so a rejected call still leaves the panel without its old
        // contents.
        ClearContents();
        if (contents is null)
        {
            LogUtils.LogError("contents object is null");
            return;
        }

        this.contents = contents;
        this.pivot = pivot;
        SetPreferredSize(preferredSize);
        contents.SetParent(contentsTransform ?? SceneObject, false);
        // Read before LateSetup, which activates the node: a node already active gets no new
        // OnEnable, so the restart is made by hand below.
        bool wasActive = SceneObject.ActiveSelf;
        LateSetup();
        if (wasActive)
        {
            OnActivated();
        }
    }

    /// <summary>Shows a new copy of the hook's contents, placed by its float style.</summary>
    public void Init(LitePanelHook? hook)
    {
        ClearContents();
        if (hook is null)
        {
            LogUtils.LogError("hook is null");
            return;
        }

        if (hook.contentBlueprint is null)
        {
            LogUtils.LogError("hook.contentBlueprint is null");
            return;
        }

        contents = EngineUtils.Instantiate(hook.contentBlueprint, contentsTransform ?? SceneObject, true);
        pivot = FloatStyleToPivot(hook.floatStyle);
        SetPreferredSize(hook.preferredSize);
        LateSetup();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnActivated();
    }

    protected override void OnDisable()
    {
        cadenceClose = StopClose();
        base.OnDisable();
    }

    // Checked once per frame: a touch that began in a frame without a fixed step would otherwise go unseen.
    protected override void Update()
    {
        base.Update();
        if (!ignoreSelectionClose && Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began)
        {
            SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Hides and detaches the old contents without destroying them, so an object handed in by a
    /// caller can be shown again.
    /// </summary>
    private void ClearContents()
    {
        if (contents is null)
        {
            return;
        }

        contents.SetActive(false);
        contents.SetParent(null, false);
        contents = null;
    }

    private void SetPreferredSize(Vector2 preferredSize)
    {
        if (contentLayoutElement is not null)
        {
            contentLayoutElement.PreferredWidth = preferredSize.X;
            contentLayoutElement.PreferredHeight = preferredSize.Y;
        }
    }

    /// <summary>
    /// Needs contents to be set. The canvases are brought up to date first because Align reads the
    /// parent's size, and activation comes last so that the on-screen check finds the panel
    /// aligned.
    /// </summary>
    private void LateSetup()
    {
        var transform = contents!.Transform;
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        Canvas.ForceUpdateCanvases();
        Align();
        contents.SetActive(true);
        SceneObject.SetActive(true);
    }

    private void Align()
    {
        var rect = SceneObject.EnsureRectTransform();
        rect.Pivot = pivot;
        var offset = GetTransformFromPivot(pivot);
        // For a parent 200 by 100 and FloatAbove, the offset (0, 0.5) gives (0, 50). Without a
        // parent rect the panel sits at zero.
        rect.AnchoredPosition = rect.ParentRect is { } parent ? new Vector2(parent.Rect.Width * offset.X, parent.Rect.Height * offset.Y) : Vector2.Zero;
        panelAligned = true;
    }

    private void OnActivated()
    {
        cadenceClose = StopClose();
        cadenceClose = StartRoutine(CloseAfterTimeOut());
        StartRoutine(KeepOnScreen());
    }

    /// <summary>
    /// The null result lets callers stop the routine and clear the field in one assignment; with
    /// none pending nothing is stopped.
    /// </summary>
    private Routine? StopClose()
    {
        if (cadenceClose is not null)
        {
            StopRoutine(cadenceClose);
        }

        return null;
    }

    private IEnumerator CloseAfterTimeOut()
    {
        yield return new WaitForSeconds(mobileAutoCloseTime);
        // Cleared before deactivating, because OnDisable calls StopClose and would otherwise stop
        // the routine still running here.
        cadenceClose = null;
        SceneObject.SetActive(false);
    }
}
