using System.Text.Json.Nodes;
using Zorvikar.LocalServer.Http;

namespace Zorvikar.LocalServer.Support;

/// <summary>
/// "/support/ticket": the support desk's ticket form. Each ticket a client posts is kept as one JSON line (in
/// "support_tickets.jsonl" of the storage folder, or in memory without one) and answered "0"; with
/// <see cref="Refuses"/> set it answers "1" and keeps nothing. An account-deletion ticket is kept once per player id
/// and device id. Nothing here deletes a player, and no field's value is ever logged: tickets carry e-mail
/// addresses and players' own words.
/// </summary>
public sealed class SupportDesk
{
    public const string TicketPath = "/support/ticket";
    public const string FileName = "support_tickets.jsonl";
    public const string Accepted = "0";
    public const string Refused = "1";
    public const string DeletionCategory = "account_deletion";

    private readonly Lock gate = new();
    private readonly List<JsonObject> tickets = [];
    private readonly string? file;
    private readonly Action<string> log;

    internal SupportDesk(string? storageDirectory, Action<string> log)
    {
        file = storageDirectory == null ? null : Path.Combine(storageDirectory, FileName);
        this.log = log;
    }

    /// <summary>The switch that makes the desk refuse every ticket.</summary>
    public bool Refuses { get; set; }

    /// <summary>The tickets kept so far, oldest first, each field by its form name ("tag[]" as an array).</summary>
    public IReadOnlyList<JsonObject> Tickets
    {
        get
        {
            lock (gate)
            {
                return [.. tickets.Select(ticket => ticket.DeepClone().AsObject())];
            }
        }
    }

    /// <summary>The file the tickets are appended to; null when they are kept in memory only.</summary>
    public string? TicketFile => file;

    internal void Register(HttpRouteTable http) => http.Map("POST", TicketPath, Take);

    private LocalHttpResponse Take(LocalHttpRequest request)
    {
        if (Refuses)
        {
            log("support ticket refused by the desk's switch");
            return LocalHttpResponse.Text(Refused);
        }

        FormData form = FormData.Parse(request.BodyText);
        var ticket = new JsonObject();
        foreach (string key in form.Keys)
        {
            ticket[key] = key.EndsWith("[]", StringComparison.Ordinal)
                ? new JsonArray([.. form.GetAll(key).Select(value => (JsonNode?)JsonValue.Create(value))])
                : form.Get(key);
        }

        string category = form.Get("cat") ?? "unknown";
        lock (gate)
        {
            if (category == DeletionCategory && tickets.Any(kept => SameDeletion(kept, form)))
            {
                log("support ticket: an account-deletion request this player and device made before, not kept again");
                return LocalHttpResponse.Text(Accepted);
            }

            tickets.Add(ticket);
            if (file != null)
            {
                File.AppendAllText(file, ticket.ToJsonString() + "\n");
            }
        }

        // The category is one of the form's fixed names; every other field is the player's and stays out of the log.
        log("support ticket kept: category " + (IsKnownCategory(category) ? category : "other than the known ones") + ", " + form.Keys.Count() + " fields");
        return LocalHttpResponse.Text(Accepted);
    }

    private static bool SameDeletion(JsonObject kept, FormData form) =>
        (string?)kept["cat"] == DeletionCategory
        && (string?)kept["player_id"] == form.Get("player_id")
        && (string?)kept["hwid"] == form.Get("hwid");

    private static bool IsKnownCategory(string category) => category is "unknown" or "account_issue" or "payment_issue" or "bug_report"
        or "technical_issue" or "verbal_abuse" or "other" or DeletionCategory;
}
