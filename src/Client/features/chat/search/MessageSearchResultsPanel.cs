using System.Collections;
using System.Globalization;
using System.Text;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Tasks;
using Zorvikar.Client.Features.Chat.Rooms;
using Zorvikar.Client.Framework.Nodes;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Presentation.Utils;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Ui.Widgets.Pools;
using Zorvikar.Client.Ui.Widgets.Text;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Chat.Search;

/// <summary>
/// What a player search shows in place of the conversation list: dots while the server looks, then how many were
/// found and one row per player, or a line saying nobody was found.
/// </summary>
public partial class MessageSearchResultsPanel : Component
{
    public const string SearchingLabel = "chat_message_searching_label";
    public const string ResultLabel = "chat_message_search_result_label";
    public const string ResultsLabel = "chat_message_search_results_label_plural";
    public const string NoResultsMessage = "chat_message_search_no_results";
    public const string SearchNameTooShort = "chat_message_search_name_too_short";
    public const string SearchNameTooLong = "chat_message_search_name_too_long";
    public const string InvalidTermMessage = "chat_message_search_invalid_term";
    public const string NewConverationContentMessage = "chat_search_new_conversation_content";
    public const string LastMessageSenderSelf = "chat_conversation_last_message_sender_yourself";
    public const float DotSeconds = 0.5f;

    private static readonly string[] Dots = [".", "..", "...", string.Empty];

    public Label? searchInfoText;
    public Label? searchLabelText;
    public SceneObject? searchResultContainer;
    public RectTransform? searchResultList;
    public Blueprint<ComponentPanelSearchPlayer>? playerBlueprint;

    private readonly List<ComponentPanelSearchPlayer> spawnedSearchPlayers = [];
    private IPool? searchPlayersPool;
    private int waitCounter;
    private Routine? searchingUpdateCadence;

    /// <summary>The rows of the last search found, in the server's order.</summary>
    public IReadOnlyList<ComponentPanelSearchPlayer> Rows => spawnedSearchPlayers;

    public void Init()
    {
        SetTexts(string.Empty, string.Empty);
        searchResultContainer?.SetActive(false);
        if (searchPlayersPool == null && playerBlueprint != null)
        {
            Clear();
            searchPlayersPool = ChatPoolHelper.GetMessageSearchPool(playerBlueprint, "Search Result Players");
        }
    }

    /// <summary>The searching line with its dots, the last rows gone.</summary>
    public void BeginSearch()
    {
        if (searchInfoText != null)
        {
            searchInfoText.Color = ColorDefines.Header2Color;
        }

        SetTexts(Text(SearchingLabel, "Searching"), string.Empty);
        waitCounter = 0;
        searchResultContainer?.SetActive(true);
        Clear();
        searchingUpdateCadence = StartRoutine(AnimateSearching());
    }

    public void TryPopulateSearchPlayers(PlayerMold[] players)
    {
        ArgumentNullException.ThrowIfNull(players);
        StopSearching();
        Clear();
        if (searchInfoText != null)
        {
            searchInfoText.Color = ColorDefines.MainBodyHighlightColor;
        }

        SetTexts(players.Length == 1 ? Text(ResultLabel, "Player found") : Text(ResultsLabel, "Players found"), players.Length.ToString(CultureInfo.InvariantCulture));
        searchResultContainer?.SetActive(true);
        spawnedSearchPlayers.Capacity = Math.Max(spawnedSearchPlayers.Capacity, players.Length);
        Player? current = Player.GetCurrentPlayer();
        foreach (PlayerMold found in players)
        {
            if (searchPlayersPool?.Alloc(searchResultList) is not { } node || node.GetComponent<ComponentPanelSearchPlayer>() is not { } row)
            {
                continue;
            }

            var data = new ConversationPlayerData(found);
            row.Init(data, ContentLine(current, data.targetPlayerUid));
            node.SetActive(true);
            spawnedSearchPlayers.Add(row);
        }
    }

    /// <summary>The newest message of a conversation the player has with them, marked when the player wrote it; else the invitation.</summary>
    public static StringBuilder ContentLine(Player? current, long targetUid)
    {
        var line = new StringBuilder();
        if (ConversationUtils.GetConversationByUid(current, targetUid)?.GetMostRecentMessage() is not { } newest)
        {
            return line.Append(Text(NewConverationContentMessage, "Start a new conversation"));
        }

        if (current != null && newest.Sender == current.GetUniqueId())
        {
            string colour = ColorUtils.GetPalette()?.tertiary._95.hex ?? ColorDefines.MainBodyHighlightHex;
            SharedTextUtils.ColorTagSB(Text(LastMessageSenderSelf, "You"), colour, line).Append(": ");
        }

        if (!newest.IsTagParsed)
        {
            newest.ParseTags(ChatEmotes.StandardEmoteParser);
        }

        return line.Append(newest.DisplayContent ?? newest.Content);
    }

    public void Clear()
    {
        if (searchPlayersPool != null)
        {
            foreach (ComponentPanelSearchPlayer row in spawnedSearchPlayers)
            {
                if (IsAlive(row))
                {
                    searchPlayersPool.Free(row.SceneObject);
                }
            }
        }

        spawnedSearchPlayers.Clear();
        StopSearching();
    }

    public void DisplayValidationError(SearchValidationResult result)
    {
        int longest = Player.GetConstraint("name")?.maxLength ?? 0;
        string? message = result switch
        {
            SearchValidationResult.SearchTooLong => StringUtils.SafeFormat(Text(SearchNameTooLong, "The name is longer than {0} characters"), longest),
            SearchValidationResult.SearchTooShort => StringUtils.SafeFormat(Text(SearchNameTooShort, "The name is shorter than {0} characters"), 1),
            SearchValidationResult.ContainsInvalidText => Text(InvalidTermMessage, "The name cannot be searched"),
            _ => null,
        };
        if (message != null)
        {
            ShowMessage(message);
        }
    }

    public void DisplayNoResults() => ShowMessage(Text(NoResultsMessage, "No players found"));

    protected override void OnDisable() => Clear();

    private static string Text(string key, string fallback) => LanguageContext.GetScriptText(key, fallback) ?? fallback;

    private void ShowMessage(string message)
    {
        StopSearching();
        Clear();
        searchResultContainer?.SetActive(true);
        SetTexts(string.Empty, message);
    }

    private void SetTexts(string info, string label)
    {
        if (searchInfoText != null)
        {
            searchInfoText.Text = info;
        }

        if (searchLabelText != null)
        {
            searchLabelText.Text = label;
        }
    }

    private void StopSearching() => searchingUpdateCadence = EngineUtils.SafeStopCadence(this, searchingUpdateCadence);

    // Runs on the game clock: ".", "..", "...", "" and round again, a step each half second.
    private IEnumerator AnimateSearching()
    {
        while (true)
        {
            yield return new WaitForSeconds(DotSeconds);
            if (searchLabelText != null)
            {
                searchLabelText.Text = Dots[waitCounter];
            }

            waitCounter = (waitCounter + 1) % Dots.Length;
        }
    }
}
