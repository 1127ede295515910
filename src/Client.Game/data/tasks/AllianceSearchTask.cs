/*
 * Sends a name or tag search for one realm and reports the outcome to the callback given at
 * construction. Validate runs ValidateSearchText first, so malformed text never reaches the
 * server; the check is static and can also be used without a task. A reply with matches leads to
 * SearchSuccess, one with none to SearchFail. A refused request does not reach the callback and
 * shows only through the events of BaseTask.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Zorvikar.Client.Data.Documents.Alliances;
using Zorvikar.Client.Data.Model.Alliances;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Framework.Commands;
using Zorvikar.Client.Framework.Http;
using Zorvikar.Client.Framework.Json;
using Zorvikar.Client.Framework.Text;

namespace Zorvikar.Client.Data.Tasks;

/// <summary>Searches the alliances of a realm by name or tag ("/alliance/search").</summary>
public partial class AllianceSearchTask : BaseTask
{
    public const string Verb = "search";

    private static readonly JsonPath ResultsPath = new("data", "results");

    private readonly long realmUid;
    private readonly string? nameTagSearch;
    private readonly IAllianceSearchCallback callback;

    public AllianceSearchTask(long realmUid, string? nameTagSearch, IAllianceSearchCallback callback)
    {
        this.realmUid = realmUid;
        this.nameTagSearch = nameTagSearch;
        this.callback = callback;
    }

    /// <summary>A tag (3 or 4 capital letters or digits) or a name (3 to 16 characters in one to three words).</summary>
    [GeneratedRegex(@"^([A-Z0-9]{3,4}|(?=.{3,16}$)\S+(\s\S+)?(\s\S+)?)$")]
    public static partial Regex TagNamePattern();

    /// <summary>The search text check: present, the alliance's name and tag limits known, within them, well formed.</summary>
    public static SearchValidationResult ValidateSearchText(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return SearchValidationResult.EmptyText;
        }

        // Without both limits the length cannot be judged, so the text is reported as invalid
        // rather than as too long or too short.
        if (Alliance.GetConstraint("name") is not { } name || Alliance.GetConstraint("tag") is not { } tag)
        {
            return SearchValidationResult.ContainsInvalidText;
        }

        // The text may be either a name or a tag, so the wider range applies: with names of 3 to
        // 16 and tags of 3 to 4, 17 characters are too long and 2 too short.
        if (text.Length > Math.Max(name.maxLength, tag.maxLength))
        {
            return SearchValidationResult.SearchTooLong;
        }

        if (text.Length < Math.Min(name.minLength, tag.minLength))
        {
            return SearchValidationResult.SearchTooShort;
        }

        // The pattern catches what length cannot: "Red Fox" passes, while "A  B" with two spaces
        // and "a b c d" with four words fail.
        return CommonTextUtils.ContainsControlCharacters(text) || !TagNamePattern().IsMatch(text)
            ? SearchValidationResult.ContainsInvalidText
            : SearchValidationResult.Success;
    }

    public override bool Validate() => Player.GetCurrentPlayer() != null && realmUid > 0 && ValidateSearchText(nameTagSearch) == SearchValidationResult.Success;

    protected override bool OnExecute() => true;

    protected override NetCommand CreateNetCommand()
    {
        var parameters = new HttpPostParamBuilder();
        parameters.AddParam("realm_uid", realmUid);
        parameters.AddParam("alliance_name_tag_search", nameTagSearch);
        return new NetCommand(CommandInterface.Alliance + Verb, parameters.ToString());
    }

    protected override void OnRequestReceived(NetCommandRequest request)
    {
        // A reply without a results node calls neither callback method, though
        // RequestReceivedEvent still follows.
        if (ResultsPath.Get(request.JsonData) is not { } results)
        {
            return;
        }

        // Results that are not an array, or a list that cannot be read, count as no matches and
        // end in SearchFail.
        List<Alliance> found = results is JsonArray ? this.GetList<Alliance, AllianceMold>(results) ?? [] : [];
        if (found.Count > 0)
        {
            callback.SearchSuccess(found);
        }
        else
        {
            callback.SearchFail();
        }
    }
}
