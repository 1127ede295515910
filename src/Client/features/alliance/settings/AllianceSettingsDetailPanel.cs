/*
 * Fills the settings header from the current player's alliance. On enable it takes the alliance
 * from the player's container if it is held there, and otherwise subscribes to AllianceRetrieved
 * and fills when the event arrives. The wait ends with the first event or when the header is
 * disabled. Fill can be called repeatedly: it rewrites the texts and reuses the emblem already
 * made.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Caches;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Events;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Alliances;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Alliance.Settings;

/// <summary>The settings page's header: the alliance's tag, name and emblem, and the player's rank.</summary>
public sealed class AllianceSettingsDetailPanel : ZorvikContentSubComponent
{
    public const string yourRankTag = "alliance_settings_rank_display";

    /// <summary>
    /// The container subscribed to, null when not waiting. It is kept so that the handler is
    /// removed from that same container even if the player's container has changed since.
    /// </summary>
    private AllianceContainer? waitingOn;

    public Label? tagText { get; set; }

    public Label? nameText { get; set; }

    public Label? rankText { get; set; }

    public RectTransform? emblemElementTransform { get; set; }

    public Blueprint<AllianceEmblemElement>? emblemElementBlueprint { get; set; }

    public AllianceEmblemElement? emblemElement { get; private set; }

    /// <summary>The rank line: the translated rank in the line's text; the rank's document names it when the player's record does not.</summary>
    public static string RankLine(Player? player)
    {
        AllianceRank? rank = player?.AllianceRank;
        // The player's own rank name comes first, then the name found through the subtype.
        string? key = rank?.Name ?? AllianceRank.GetRankBySubtype(rank?.Subtype)?.Name;
        // With a key, its translation is shown, or the key itself when there is none. Without a
        // key the raw subtype is shown, and an empty string when that is missing too, as for a
        // null player.
        string shown = key == null ? rank?.Subtype ?? string.Empty : LanguageContext.GetServerLanguageEntry(key) ?? key;
        return StringUtils.SafeFormat(LanguageContext.GetScriptText(yourRankTag, "Your rank: {0}"), shown);
    }

    public void Fill(Data.Model.Alliances.Alliance alliance)
    {
        if (tagText != null)
        {
            tagText.Text = "[" + alliance.Tag + "]";
        }

        if (nameText != null)
        {
            nameText.Text = alliance.Name ?? string.Empty;
        }

        // The emblem is made on the first fill and again only if it has been destroyed; later
        // fills just pass it the new icon below.
        if (!EngineObject.IsAlive(emblemElement) && emblemElementBlueprint != null && emblemElementTransform != null)
        {
            emblemElement = emblemElementBlueprint.Instantiate(emblemElementTransform.SceneObject);
            emblemElement.SceneObject.SetActive(true);
        }

        emblemElement?.Init(context, alliance.Icon);
        if (rankText != null)
        {
            rankText.Text = RankLine(Player.GetCurrentPlayer());
        }
    }

    protected override void OnEnable()
    {
        // Without a player, a session or an alliance container there is nothing to read, so the
        // header keeps whatever it showed before.
        if (Player.GetCurrentPlayer() is not { } player || GameManager.GetGameSessionHelper() == null
            || SharedAllianceUtils.GetAllianceContainer(player) is not { } container)
        {
            return;
        }

        if (container.LookupAlliance() is { } alliance)
        {
            Fill(alliance);
            return;
        }

        waitingOn = container;
        container.AllianceRetrieved += OnAllianceRetrieved;
    }

    protected override void OnDisable() => StopWaiting();

    private void OnAllianceRetrieved(object? sender, RetrievedEventArgs<Data.Model.Alliances.Alliance> args)
    {
        // Unsubscribes before looking at the value, so a failed retrieval also ends the wait and
        // is only logged.
        StopWaiting();
        if (args.Value is { } alliance)
        {
            Fill(alliance);
        }
        else
        {
            LogUtils.LogError("Failed to find alliance");
        }
    }

    /// <summary>
    /// Does nothing when no wait is open, so it can be called from both the handler and OnDisable.
    /// </summary>
    private void StopWaiting()
    {
        if (waitingOn != null)
        {
            waitingOn.AllianceRetrieved -= OnAllianceRetrieved;
            waitingOn = null;
        }
    }
}
