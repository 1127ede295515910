/*
 * Searches players by a text and reports to the callback given at construction. ValidateSearchText
 * is static, so a text can be checked without creating a task; Validate runs the same check and
 * also needs a current player. OnRequestReceived parses the hits, drops the current player and
 * calls either SearchSuccess or SearchFail, but neither of them when the reply has no results
 * node.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Players;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Searches players by name ("/player/search"); the current player is left out of the hits.</summary>
public partial class PlayerSearchTask : BaseTask
{
    public const string Verb = "search";

    private static readonly JsonPath ResultsPath = new("data", "results");

    private readonly string nameSearch;
    private readonly IPlayerSearchCallback callback;

    public PlayerSearchTask(string nameSearch, IPlayerSearchCallback callback)
    {
        this.nameSearch = nameSearch;
        this.callback = callback;
    }

    /// <summary>The search text check, in this order: present, a name limit in the schema, not empty, not too long, well formed.</summary>
    public static SearchValidationResult ValidateSearchText(string? text)
    {
        if (text == null)
        {
            return SearchValidationResult.EmptyText;
        }

        if (Player.GetConstraint("name") is not { } constraint)
        {
            return SearchValidationResult.ContainsInvalidText;
        }

        // Comes after the schema check, so an empty text without a name constraint is reported as
        // ContainsInvalidText, not as SearchTooShort.
        if (text.Length == 0)
        {
            return SearchValidationResult.SearchTooShort;
        }

        if (text.Length > constraint.maxLength)
        {
            return SearchValidationResult.SearchTooLong;
        }

        // The pattern alone would let a tab between two words or a trailing newline through, so
        // control characters are refused separately.
        return text.Any(char.IsControl) || !SearchPattern().IsMatch(text) ? SearchValidationResult.ContainsInvalidText : SearchValidationResult.Success;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null && ValidateSearchText(nameSearch) == SearchValidationResult.Success;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("player_name_search", nameSearch);
        return new NetCommand(CommandInterface.Player + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        if (ResultsPath.Get(request.JsonData) is not { } results)
        {
            return;
        }

        MoldManager? molds = MoldManager.Get();
        // A results node that is not an array, or a missing mold manager, gives an empty list and
        // so ends in SearchFail.
        List<PlayerMold> found = results is JsonArray && molds != null
            ? [.. (results.ParseBaseObjectArray<PlayerMold>(molds, false) ?? []).OfType<PlayerMold>()]
            : [];
        long own = Player.GetCurrentPlayer()?.UniqueId ?? 0;
        int index = found.FindIndex(player => player.uid == own);
        // Removed before the count is tested, so a search that finds only the current player ends
        // in SearchFail.
        if (index >= 0)
        {
            found.RemoveAt(index);
        }

        if (found.Count > 0)
        {
            callback.SearchSuccess([.. found]);
        }
        else
        {
            callback.SearchFail();
        }
    }

    /// <summary>
    /// One or two words split by a single whitespace character, 1 to 16 characters in total: "ab
    /// cd" matches, while "a b c" and a text with a leading space do not.
    /// </summary>
    [GeneratedRegex(@"^(?=.{1,16}$)\S+(\s\S+)?$")]
    private static partial Regex SearchPattern();
}
