/*
 * Supplies the window half of the action: the inherited Execute deals with open windows and the
 * camera, while ShowWindow opens the panel or, if that fails, tells the player with a
 * notification.
 */
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Cities;
using Zorvikar.Client.Features.Structures;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Tutorial.Lite;

/// <summary>Takes the city camera to a structure and opens the structure window on its information page.</summary>
public sealed class OpenStructureInfoAction(Structure structure) : OpenStructureAction(structure)
{
    public const string MissingWindowFactory = "GameSceneWindowFactory not set as the Instance!";
    public const string MissingInfoPanelTitleKey = "missing_info_panel_title";
    public const string MissingInfoPanelTextKey = "missing_info_panel_text";

    protected override void ShowWindow()
    {
        // Without a factory the method ends here with only a log entry; the player gets no
        // notification.
        if (WindowFactory.Instance == null)
        {
            LogUtils.LogError(MissingWindowFactory);
            return;
        }

        if (!StructurePanel.Open(structure, StructurePanelDisplayState.Info))
        {
            NotificationBox.Show(Text(MissingInfoPanelTitleKey), Text(MissingInfoPanelTextKey));
        }
    }

    /// <summary>
    /// A key without an entry gives an empty string, so the notification never receives null.
    /// </summary>
    private static string Text(string key) => LanguageContext.GetScriptLanguageEntry(key, null) ?? string.Empty;
}
