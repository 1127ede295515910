/*
 * Switches the open rally popup between its two tabs: each click handler looks up the popup's
 * content afresh and hands back the rally it already shows, so no rally is held here. The tab
 * container must be set before BindButtons runs, since a missing button is skipped and gets no
 * listener.
 */
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>The rally contents' two tabs; a press shows that tab of the open popup for its rally.</summary>
public sealed class RallyContentsTabPanel : Component
{
    public const int OverviewTab = 0;
    public const int PerAllyTab = 1;

    public FlexibleTabContainer? tabContainer { get; set; }

    public FlexibleUITab? overviewButton => tabContainer?.GetTab(OverviewTab);

    public FlexibleUITab? perAllyButton => tabContainer?.GetTab(PerAllyTab);

    public void BindButtons()
    {
        overviewButton?.GetButton()?.OnClick.AddListener(OnOverviewClick);
        perAllyButton?.GetButton()?.OnClick.AddListener(OnPerAllyClick);
    }

    public void OnOverviewClick()
    {
        if (Contents() is { rally: { } rally } panel)
        {
            panel.InitOverview(rally);
        }
    }

    public void OnPerAllyClick()
    {
        if (Contents() is { rally: { } rally } panel)
        {
            panel.InitPerAlly(rally);
        }
    }

    /// <summary>
    /// Yields null when the factory, the popup or content of this type is missing, and the click
    /// then does nothing.
    /// </summary>
    private static RallyContentsPanel? Contents() => WindowFactory.Instance?.GetRallyContentsPopupPanel()?.contentPanel as RallyContentsPanel;
}
