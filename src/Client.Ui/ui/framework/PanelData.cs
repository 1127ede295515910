namespace Zorvikar.Client.Ui.Framework;

/// <summary>One entry of a panel stack: the panel, how it is stacked, and whether it dims what lies beneath.</summary>
public sealed class PanelData
{
    private readonly IPanel? panel;
    private readonly PanelType type;
    private readonly bool darkenBackground;

    public PanelData(IPanel? panel)
        : this(panel, PanelType.Window, true)
    {
    }

    public PanelData(IPanel? panel, PanelType type)
        : this(panel, type, true)
    {
    }

    public PanelData(IPanel? panel, PanelType type, bool darkenBackground)
    {
        this.panel = panel;
        this.type = type;
        this.darkenBackground = darkenBackground;
    }

    public IPanel? Panel => panel;

    public PanelType Type => type;

    public bool DarkenBackground => darkenBackground;
}
