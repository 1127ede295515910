using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Alliance.Help;

public enum AllianceAssistTabType
{
    AllyAssists = 0,
    MyRequests = 1,
}

/// <summary>The help window's two tabs; a press shows that page of the help window, or of the item help window.</summary>
public sealed class AllianceAssistTabPanel : Component
{
    public FlexibleTabContainer? tabContainer { get; set; }

    /// <summary>Set in the item help window, whose tabs switch its own pages.</summary>
    public bool isItems { get; set; }

    public AllianceAssistTabType tabType { get; private set; }

    public FlexibleUITab? allyAssistsButton => tabContainer?.GetTab((int)AllianceAssistTabType.AllyAssists);

    public FlexibleUITab? myAssistsButton => tabContainer?.GetTab((int)AllianceAssistTabType.MyRequests);

    public void SetState(AllianceAssistTabType type)
    {
        tabType = type;
        tabContainer?.SetEnabledTab((int)type);
    }

    public void BindButtons()
    {
        allyAssistsButton?.GetButton()?.OnClick.AddListener(OnAllyAssistsClicked);
        myAssistsButton?.GetButton()?.OnClick.AddListener(OnMyAssistsClicked);
    }

    public void OnAllyAssistsClicked() => OwnerPanel()?.ShowAssistAllies(false);

    public void OnMyAssistsClicked() => OwnerPanel()?.ShowMyAssists(false);

    private AllianceAssistPanel? OwnerPanel()
    {
        WindowResult<ZorvikContentPanel>? window = isItems ? WindowFactory.Instance?.GetAllianceItemAssistWindow() : WindowFactory.Instance?.GetAllianceAssistWindow();
        return window?.contentPanel as AllianceAssistPanel;
    }
}
