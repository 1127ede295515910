using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Stats;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui.Text;
using AllianceRecord = Zorvikar.Client.Data.Model.Alliances.Alliance;

namespace Zorvikar.Client.Features.Alliance.Rallies;

/// <summary>How many rallies are under way against the alliance's limit, and the button that explains rallies.</summary>
public sealed class AllianceRallyHeaderElement : ZorvikContentSubComponent
{
    public Label? activeRalliesText { get; set; }

    public FlexibleUIButton? infoButton { get; set; }

    public void Init(IPanelContext? panelContext, AllianceRecord? alliance)
    {
        SetContext(panelContext);
        infoButton?.Button?.OnClick.RemoveAllListeners();
        infoButton?.Button?.OnClick.AddListener(OnInfoClick);
    }

    /// <summary>The cache's count against the base value of the limit's document; the player's own bonuses do not count here.</summary>
    public void PopulateActiveRallies(Player? player)
    {
        if (player == null || activeRalliesText == null)
        {
            return;
        }

        int count = player.Controller?.GetRallyCache()?.Count() ?? 0;
        int limit = (int)(MoldManager.Get()?.GetMold<StatMold>(RallyUtils.RallyLimitStat)?.StatValue ?? 0);
        activeRalliesText.Text = StringUtils.SafeFormat(RallyParts.Text(AllianceRallyDefines.ActiveRallies, "Active rallies: {0}/{1}"), count, limit);
    }

    public void OnInfoClick()
    {
        if (WindowFactory.Instance?.GetRallyInfoPopupPanel() is { } made)
        {
            ActivityManager.Show(made.window, PanelType.Popup, true);
        }
    }
}
