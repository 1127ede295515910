using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Features.Alliance.Help;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;

namespace Zorvikar.Client.Features.Alliance.Spoils;

/// <summary>The spoils window: its body shows once the alliance's cache experience has been reloaded.</summary>
public sealed partial class AllianceSpoilsPanel : ZorvikContentPanel
{
    public const string AllianceSpoilsTitle = "alliance_spoils_title";

    public AllianceSpoilsContentPanel? content { get; set; }

    /// <summary>Opens the window without animation and clears the spoils badge's session count.</summary>
    public static void Show()
    {
        if (WindowFactory.Instance?.GetAllianceSpoilsWindow() is not { } made || made.contentPanel is not AllianceSpoilsPanel panel)
        {
            return;
        }

        panel.Init();
        ActivityManager.Show(made.window, PanelType.Window, false);
        SessionCounterUtils.Reset(SharedAllianceUtils.SpoilsCounterKey);
    }

    public void Init()
    {
    }

    public override IContentLoader? GetContentLoader() => new AllianceSpoilsLoader(this);

    public override void SetHeader() => zorvikWindow?.SetHeaderText(AllianceHelpParts.Text(AllianceSpoilsTitle, "Alliance Spoils"), false);
}
