using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Structures;

/// <summary>One stat line of a structure's information page: its name, its value, a clock for a time, and an info button that explains it.</summary>
public partial class StructureInfoStatComponent : Component
{
    public Button? infoIcon { get; set; }

    public Label? statNameField { get; set; }

    public RichLabel? statValueField { get; set; }

    public Image? timeIcon { get; set; }

    public string? statName { get; private set; }

    public string? toolTip { get; private set; }

    /// <summary>Shows the line: a time as it stands, anything else after a "+"; an empty tooltip leaves the info button inert.</summary>
    public void Init(string name, bool isTime, string value, string tooltip)
    {
        statName = name;
        infoIcon?.OnClick.RemoveAllListeners();
        if (!string.IsNullOrEmpty(tooltip))
        {
            toolTip = tooltip;
            infoIcon?.OnClick.AddListener(OnInfoIconClick);
        }

        if (statNameField != null)
        {
            statNameField.Text = name;
        }

        if (statValueField != null)
        {
            statValueField.Text = isTime ? value : "+" + value;
        }

        timeIcon?.SceneObject.SetActive(isTime);
    }

    /// <summary>The kept tooltip, headed by the stat's name, to the left of the name.</summary>
    public void OnInfoIconClick()
    {
        if (toolTip != null && statNameField != null)
        {
            TooltipPanel.ShowTooltip(null, toolTip, statName, statNameField.Transform, TooltipOrientation.Left, false);
        }
    }

    protected override void OnDisable() => infoIcon?.OnClick.RemoveAllListeners();
}
