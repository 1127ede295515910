using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Notifications;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Data.WorldMap;
using Zorvikar.Client.Features.Alliance.Settings;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Widgets.Dropdowns;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.Alliance.Window;

/// <summary>What several alliance pages share: the language and membership choices and editing the own alliance's emblem.</summary>
public static class AllianceUIUtils
{
    /// <summary>
    /// Asks for the capturable locations of the player's realm unless they are in or on their way; with them in and
    /// none there, warns. The alliance pages show nothing of them.
    /// </summary>
    public static void WarmCapturables()
    {
        if (CapturableController.Get() is not { } controller || controller.IsRequesting())
        {
            return;
        }

        if (!controller.IsLoaded())
        {
            controller.RequestCapturables();
        }
        else if (controller.GetCapturables() == null)
        {
            LogUtils.LogWarning("Missing capturables, maybe expired.");
        }
    }

    public static readonly IReadOnlyList<(AllianceStatus Status, string Key, string Fallback)> MembershipStatuses =
    [
        (AllianceStatus.Closed, "alliance_membership_status_closed", "Closed"),
        (AllianceStatus.InviteOnly, "alliance_membership_status_invite_only", "Invite only"),
        (AllianceStatus.Open, "alliance_membership_status_open", "Open"),
    ];

    /// <summary>One entry per listed language, named from its document and carrying its code, on the entry given.</summary>
    public static void PopulateLanguageDropUp(IPanelContext? context, SettingsDropdownElement? languageDropUp, int startingIndex, string header)
    {
        if (languageDropUp == null)
        {
            return;
        }

        MoldManager? client = GameClient.GetManager()?.GetClientMoldManager() as MoldManager;
        List<DropdownModel> models = [.. SharedUILanguageUtils.GetListedLanguages().Select(code => new DropdownModel(SharedUILanguageUtils.GetLanguageName(client, code), code))];
        languageDropUp.Init(context, models, startingIndex, header);
    }

    /// <summary>Closed, invite-only and open, each named and carrying its status, on the entry of the starting status.</summary>
    public static void PopulateMembershipDropUp(IPanelContext? context, SettingsDropdownElement? membershipDropUp, AllianceStatus startingStatus, string header)
    {
        List<DropdownModel> models = [.. MembershipStatuses.Select(entry => new DropdownModel(LanguageContext.GetScriptText(entry.Key, entry.Fallback), entry.Status))];
        membershipDropUp?.Init(context, models, (int)startingStatus, header);
    }

    /// <summary>Opens the emblem editor on the player's alliance's emblem; saving sends it as the alliance's icon.</summary>
    public static void StartEditEmblem(Player? player)
    {
        if (WindowFactory.Instance?.GetCreateEmblemWindow() is not { } result || result.contentPanel is not AllianceCreateEmblemPanel panel)
        {
            return;
        }

        EmblemData emblem = EmblemData.Create(player?.NetworkAlliance?.Icon ?? 0);
        panel.ShowSymbolState(emblem, OnEmblemCreated);
        ActivityManager.Show(result.window, PanelType.Popup, true);
    }

    /// <summary>Sends the saved emblem, on the first banner, as the alliance's icon; a refused edit is only logged.</summary>
    public static void OnEmblemCreated(ZorvikContentSubComponent? panel, EmblemData emblemData)
    {
        LogUtils.Log("OnEmblemCreated");
        EmblemData sent = AllianceEmblemBounds.Clamp(emblemData with { bannerIcon = 0 });
        if (!new AllianceEditTask(AllianceSetting.Icon, sent.Combine()).Execute())
        {
            LogUtils.LogError("Failed to send emblem [emblemData=" + sent + "]");
        }
    }
}
