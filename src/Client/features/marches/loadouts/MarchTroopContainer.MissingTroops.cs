using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Widgets;

namespace Zorvikar.Client.Features.Marches;

public sealed partial class MarchTroopContainer
{
    public const string MissingTroopsTitle = "missing_troops_loadout_tool_tip_title";
    public const string MissingTroopsBody = "missing_troops_loadout_tool_tip_body";

    /// <summary>The info button above the rows that says a loaded formation's troops were not all there; made on first need.</summary>
    public Button? infoButton { get; private set; }

    /// <summary>Shows the info button exactly when a loaded formation was not met.</summary>
    public void EnableMissingTroops(bool complete)
    {
        if (complete && infoButton == null)
        {
            return;
        }

        if (infoButton == null && contentTransform != null)
        {
            infoButton = WindowParts.Button(contentTransform, "?", ButtonSkinType.Secondary, ButtonScaleType.Small, "Missing Troops Button");
            infoButton.Transform.SetAsFirstSibling();
            infoButton.OnClick.AddListener(ShowTroopInfo);
        }

        infoButton?.SceneObject.SetActive(!complete);
    }

    private void ShowTroopInfo()
    {
        if (infoButton != null)
        {
            TooltipPanel.ShowTooltip(context, MarchParts.Text(MissingTroopsBody), MarchParts.Text(MissingTroopsTitle), infoButton.Transform, TooltipOrientation.Top, TooltipOptions.Default, false);
        }
    }
}
