/*
 * Slides the sidebar away to the left when the main menu opens and brings it back when the menu
 * closes. Both methods cancel the running sequence, pass the call to the button column, and then
 * either set the end state at once or play one new sequence towards it. Opening marks the panel
 * collapsed, and closing reads that mark to decide whether the panel is active.
 */
using Zorvikar.Engine.Tweening;

namespace Zorvikar.Client.Ui.Hud.Widgets.Sidebar;

// Hiding the sidebar behind the main menu and bringing it back.
public partial class HudSidebarContainer
{
    public void OnMainMenuOpening(bool animate)
    {
        CancelAnimations();
        SetEnabled(backgroundImage, false);
        SetEnabled(border, false);
        if (expandedSidebarContainer != null)
        {
            // Set directly instead of through CollapseExpandedSidebar, so the menu causes neither
            // the collapse event nor the window sound.
            expandedSidebarContainer.Collapsed = true;
        }

        hudLeftSidebarInstance?.OnMainMenuOpening(animate);
        if (!animate)
        {
            if (containerTransform != null)
            {
                containerTransform.AnchoredPosition = AtX(containerTransform, ColumnClosedX());
            }

            SetAlpha(canvasGroup, 0f);
            SetAlpha(expandedCanvasGroup, 0f);
            expandedSidebarContainer?.SceneObject.SetActive(false);
            return;
        }

        Sequence hiding = Tweens.Sequence().SetLink(SceneObject);
        if (containerTransform != null)
        {
            hiding.Append(containerTransform.MoveAnchored(AtX(containerTransform, ColumnClosedX()), animationTime));
        }

        if (expandedSidebarTransform != null)
        {
            // Append queues this move behind the column's, while the fades are inserted at 0. With
            // 0.5 s per tween the two moves take 1 s in all and the fades end at 0.5 s.
            hiding.Append(expandedSidebarTransform.MoveAnchored(AtX(expandedSidebarTransform, ClosedX()), animationTime));
        }

        JoinFade(hiding, canvasGroup, 0f, 0f);
        if (expandedCanvasGroup != null)
        {
            var panel = expandedSidebarContainer;
            // Deactivation waits for the end of the fade, since an inactive panel would disappear
            // at once.
            hiding.Insert(0f, expandedCanvasGroup.Fade(0f, animationTime).OnComplete(() => panel?.SceneObject.SetActive(false)));
        }

        Play(hiding);
    }

    /// <summary>The column comes back; the panel stays where it was, closed.</summary>
    public void OnMainMenuClosing(bool animate)
    {
        CancelAnimations();
        hudLeftSidebarInstance?.OnMainMenuClosing(animate);

        // The menu closed the panel: shown again at its closed place, its header would peek out under the column.
        bool panelOpen = expandedSidebarContainer is { Collapsed: false };
        // Normally false after an opening; it is true if the panel was expanded again in the
        // meantime.
        expandedSidebarContainer?.SceneObject.SetActive(panelOpen);
        if (!animate)
        {
            if (containerTransform != null)
            {
                containerTransform.AnchoredPosition = AtX(containerTransform, sideBarXPosition);
            }

            SetAlpha(canvasGroup, 0f);
            SetAlpha(expandedCanvasGroup, 1f);
            return;
        }

        Sequence showing = Tweens.Sequence().SetLink(SceneObject);
        if (containerTransform != null)
        {
            showing.Insert(0f, containerTransform.MoveAnchored(AtX(containerTransform, sideBarXPosition), animationTime));
        }

        JoinFade(showing, canvasGroup, 0f, 0f);
        JoinFade(showing, expandedCanvasGroup, 1f, 0f);
        Play(showing);
    }
}
