using System.Collections;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Carriers;
using Zorvikar.Client.Data.Model.Carriers;
using Zorvikar.Client.Features.Carriers.Details;
using Zorvikar.Client.Features.Tutorial.Engine;
using Zorvikar.Client.Features.Tutorial.Substeps.Runtime;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;

namespace Zorvikar.Client.Features.Tutorial.Actions;

/// <summary>
/// Opens the experience window of the player's carrier, or waits on the one already up, and completes once its item
/// list has been built and laid out with a height; it points at nothing.
/// </summary>
public sealed class OpenCarrierXpPanelAction : TutorialAction
{
    private UseCarrierXpContainer? xpContainer;
    private UseCarrierXpPanel? xpPanel;
    private Routine? awaitScrollRectResize;
    private bool listening;

    public OpenCarrierXpPanelAction(ClientTutorial tutorial, ClientTutorialSubstep step)
        : base(tutorial, step)
    {
    }

    public override void Set()
    {
        if (step is not ClientTutorialOpenCarrierXpPanelSubstep substep)
        {
            SkipWithError("Open carrier xp panel tutorial substep was null for this tutorial action!");
            return;
        }

        if (substep.GetCarrierSubtype() is not { } subtype)
        {
            SkipWithError("Carrier subtype for open carrier xp panel tutorial substep was null!");
            return;
        }

        if (MoldManager.Get()?.GetMold<CarrierMold>(subtype) == null)
        {
            SkipWithError("Carrier mold was null for subtype: [" + subtype + "]");
            return;
        }

        if (WindowFactory.Instance?.GetCarrierXpPanel() is not { } window || window.GetContentPanel<UseCarrierXpPanel>() is not { } panel)
        {
            SkipWithError("Carrier xp panel was null!");
            return;
        }

        xpPanel = panel;
        xpContainer = panel.listContainer;

        // The window up already completes on its list's next build, whatever carrier it shows.
        if (ActivityManager.IsCurrentPanelActive(window))
        {
            if (xpContainer != null)
            {
                ListenForList();
            }

            return;
        }

        if (OpenCarrierDetailsPanelAction.OwnedCarrier(subtype) is not { } carrier)
        {
            SkipWithError("Player does not own carrier with subtype: [" + subtype + "]");
            return;
        }

        // The list is built while the window takes its carrier, so the build is listened for before.
        if (xpContainer == null)
        {
            LogUtils.LogError("xpContainer for carrier xp panel was null!");
        }
        else
        {
            ListenForList();
        }

        panel.Init(carrier);
        ActivityManager.Show(window, PanelType.Popup, true);
    }

    public override void Unset()
    {
        StopListeningForList();
        awaitScrollRectResize = Cadencer.Stop(awaitScrollRectResize);
    }

    public void OnListInitComplete()
    {
        StopListeningForList();
        awaitScrollRectResize = Cadencer.Stop(awaitScrollRectResize);
        awaitScrollRectResize = Cadencer.Start(AwaitScrollRectResize());
    }

    /// <summary>Waits, once a frame and without limit, for the window to have loaded and opened and its list to have a height.</summary>
    private IEnumerator AwaitScrollRectResize()
    {
        if (xpContainer == null)
        {
            LogUtils.LogError("xpContainer for carrier xp panel was null!");
            yield break;
        }

        while (!IsLaidOut())
        {
            yield return null;
        }

        awaitScrollRectResize = null;
        Complete();
    }

    private bool IsLaidOut() =>
        xpPanel != null && PanelContentWait.IsReady(xpPanel)
        && xpContainer?.rowsParent?.EnsureRectTransform() is { } content && content.SizeDelta.Y > 0f;

    private void ListenForList()
    {
        xpContainer!.ListInitComplete += OnListInitComplete;
        listening = true;
    }

    private void StopListeningForList()
    {
        if (listening && xpContainer != null)
        {
            xpContainer.ListInitComplete -= OnListInitComplete;
        }

        listening = false;
    }
}
