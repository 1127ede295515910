/*
 * Owns the sidebar's button column and the panel beside it, and moves the panel between its open
 * and closed places. SpawnSideBar builds the column; ExpandExpandedSidebar and
 * CollapseExpandedSidebar switch the panel. Each command cancels the sequence in progress, updates
 * the Collapsed flag where needed, and plays a new sequence that Play stores for the next command
 * to cancel. The flag changes at the start of an animation, so it tells the state being moved to
 * and not what is on screen.
 */
using System.Numerics;
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Tweening;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

/// <summary>
/// The sidebar on the HUD's left edge: the column of sidebar buttons and the expanded panel that slides out from under
/// it. Every open and every close kills the running sequence first, so the last command wins.
/// </summary>
public partial class HudSidebarContainer : Component
{
    public const string DestroyingSidebarWarning = "Destroying sidebar";

    public Blueprint? hudLeftSidebarBlueprint { get; set; }

    public RectTransform? containerTransform { get; set; }

    public CanvasGroup? canvasGroup { get; set; }

    public Image? backgroundImage { get; set; }

    public Image? border { get; set; }

    public HudExpandedSiderbarContainer? expandedSidebarContainer { get; set; }

    public RectTransform? expandedSidebarTransform { get; set; }

    public CanvasGroup? expandedCanvasGroup { get; set; }

    public float sideBarXPosition { get; set; }

    /// <summary>
    /// The panel's x when open; the closed x is derived from it and the panel's width in ClosedX.
    /// </summary>
    public float expandedSideBarXPosition { get; set; }

    public float animationTime { get; set; } = 0.5f;

    public HudLeftSidebar? hudLeftSidebarInstance { get; private set; }

    public Sequence? sequence { get; private set; }

    /// <summary>
    /// Raised when CollapseExpandedSidebar closes an open panel, not when it finds the panel closed
    /// or when the main menu hides the sidebar.
    /// </summary>
    public event Action? SideBarCollasped;

    /// <summary>
    /// Raised on every expand command, even if the panel is already open.
    /// </summary>
    public event Action? SideBarExpanded;

    /// <summary>A new column in place of the old one; the mobile and desktop HUDs call it each time they are displayed.</summary>
    public void SpawnSideBar()
    {
        if (hudLeftSidebarInstance != null)
        {
            LogUtils.LogWarning(DestroyingSidebarWarning);
            EngineObject.Destroy(hudLeftSidebarInstance.SceneObject);
            // Cleared at once, because a missing blueprint returns below and would leave the
            // property pointing at the destroyed column.
            hudLeftSidebarInstance = null;
        }

        if (hudLeftSidebarBlueprint == null)
        {
            return;
        }

        SceneObject column = hudLeftSidebarBlueprint.Instantiate(SceneObject);
        column.SetActive(true);
        hudLeftSidebarInstance = column.GetComponent<HudLeftSidebar>();
        hudLeftSidebarInstance?.Init();
    }

    public void ExpandExpandedSidebar()
    {
        CancelAnimations();
        SetEnabled(backgroundImage, true);
        SetEnabled(border, true);
        if (expandedSidebarContainer != null)
        {
            // Flag and activation come before the event, so its listeners already find the panel
            // open.
            expandedSidebarContainer.Collapsed = false;
            expandedSidebarContainer.SceneObject.SetActive(true);
        }

        SideBarExpanded?.Invoke();
        Sequence opening = Tweens.Sequence().SetLink(SceneObject);
        if (expandedSidebarTransform != null)
        {
            opening.Join(expandedSidebarTransform.MoveAnchored(AtX(expandedSidebarTransform, expandedSideBarXPosition), animationTime));
        }

        JoinFade(opening, canvasGroup, 1f, 0f);
        JoinFade(opening, expandedCanvasGroup, 1f, 0f);
        Play(opening);
        SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWindowOpen();
    }

    public void CollapseExpandedSidebar()
    {
        CancelAnimations();
        // A missing panel or one already marked collapsed skips this branch. A second collapse
        // during the closing animation therefore goes to the code below, which finishes the hiding
        // at once, with no event and no sound.
        if (expandedSidebarContainer is { Collapsed: false } panel)
        {
            SetEnabled(backgroundImage, false);
            SetEnabled(border, false);
            panel.Collapsed = true;
            SideBarCollasped?.Invoke();
            Sequence closing = Tweens.Sequence().SetLink(SceneObject);
            JoinFade(closing, canvasGroup, 0f, 0f);
            if (expandedSidebarTransform != null)
            {
                closing.Insert(0f, expandedSidebarTransform.MoveAnchored(AtX(expandedSidebarTransform, ClosedX()), animationTime));
            }

            if (expandedCanvasGroup != null)
            {
                // The panel stays active until it has faded out; switched off earlier, it would
                // vanish in the middle of the slide.
                closing.Insert(0f, expandedCanvasGroup.Fade(0f, animationTime).OnComplete(() => panel.SceneObject.SetActive(false)));
            }

            Play(closing);
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWindowClose();
            return;
        }

        SetAlpha(canvasGroup, 0f);
        SetAlpha(expandedCanvasGroup, 0f);
        if (expandedSidebarTransform != null)
        {
            expandedSidebarTransform.AnchoredPosition = AtX(expandedSidebarTransform, expandedSideBarXPosition);
        }

        if (expandedSidebarContainer is { } closed && closed.SceneObject.ActiveSelf)
        {
            closed.SceneObject.SetActive(false);
        }
    }

    /// <summary>Kills the running sequence where it stands.</summary>
    public void CancelAnimations()
    {
        if (sequence is { IsActive: true })
        {
            sequence.Kill();
        }

        // Positions and alphas stay wherever the killed sequence left them, so the next animation
        // starts from there without a jump.
        sequence = null;
    }

    protected override void Start()
    {
        if (expandedSidebarTransform != null)
        {
            // Places the panel at its closed x, so the first opening has a distance to slide.
            expandedSidebarTransform.AnchoredPosition = AtX(expandedSidebarTransform, ClosedX());
        }
    }

    /// <summary>
    /// One panel width left of the open place: with an open x of 80 and a width of 300 it is 80 -
    /// 300 = -220. Without a transform the width counts as 0.
    /// </summary>
    private float ClosedX() => expandedSideBarXPosition - (expandedSidebarTransform?.Rect.Width ?? 0f);

    private float ColumnClosedX() => sideBarXPosition - (containerTransform?.Rect.Width ?? 0f);

    /// <summary>
    /// Keeps the current y, so the slides are purely horizontal.
    /// </summary>
    private static Vector2 AtX(RectTransform rect, float x) => rect.AnchoredPosition with { X = x };

    private void JoinFade(Sequence chain, CanvasGroup? group, float alpha, float at)
    {
        if (group != null)
        {
            // Inserts at a fixed time instead of appending, so a fade at 0 runs alongside the
            // moves and does not lengthen the chain behind them.
            chain.Insert(at, group.Fade(alpha, animationTime));
        }
    }

    private void Play(Sequence chain)
    {
        // Stored before it plays, since CancelAnimations can kill only the sequence held here.
        sequence = chain;
        chain.Play();
    }

    private static void SetEnabled(Image? image, bool enabled)
    {
        if (image != null)
        {
            image.Enabled = enabled;
        }
    }

    private static void SetAlpha(CanvasGroup? group, float alpha)
    {
        if (group != null)
        {
            group.Alpha = alpha;
        }
    }
}
