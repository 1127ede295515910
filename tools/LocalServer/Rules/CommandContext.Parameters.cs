using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zorvikar.LocalServer.Rules;

// Typed getters on the call's form data. A missing or malformed parameter is the client's fault: it is
// recorded as a protocol violation naming the parameter, and the call is answered as an invalid request.
public sealed partial class CommandContext
{
    private static readonly JsonDocumentOptions SentJsonOptions = new() { AllowDuplicateProperties = false };

    /// <summary>
    /// Reads JSON the client sent in a parameter (a battle's log, a store's receipt); malformed JSON throws a
    /// <see cref="JsonException"/> for the rule to refuse. A key written twice in one object is malformed here: the
    /// tree would otherwise take it and throw only when a rule first reads that object, as if the rule were at fault.
    /// </summary>
    public static JsonNode? ParseSentJson(string json) => JsonNode.Parse(json, documentOptions: SentJsonOptions);

    public int Int(string name) =>
        int.TryParse(Required(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) ? value : throw Malformed(name, "a whole number");

    public long Long(string name) =>
        long.TryParse(Required(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value : throw Malformed(name, "a whole number");

    /// <summary>"1" or "true", "0" or "false".</summary>
    public bool Bool(string name) => Required(name) switch
    {
        "1" or "true" => true,
        "0" or "false" => false,
        _ => throw Malformed(name, "0 or 1"),
    };

    public string String(string name) => Required(name);

    /// <summary>An optional parameter: <paramref name="fallback"/> when it was not sent, an invalid request when it was sent malformed.</summary>
    public int Int(string name, int fallback) => Form.Contains(name) ? Int(name) : fallback;

    public long Long(string name, long fallback) => Form.Contains(name) ? Long(name) : fallback;

    /// <summary>Every value of an array parameter ("uids[]"), none when it was not sent; each must be a whole number.</summary>
    public IReadOnlyList<long> Longs(string name)
    {
        var values = Form.GetAll(name);
        var result = new long[values.Count];
        for (int i = 0; i < values.Count; i++)
        {
            if (!long.TryParse(values[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out result[i]))
            {
                throw Malformed(name, "whole numbers");
            }
        }
        return result;
    }

    /// <summary>Every value of an array parameter ("fields[]"), none when it was not sent.</summary>
    public IReadOnlyList<string> Strings(string name) => Form.GetAll(name);

    private string Required(string name) =>
        Form.Get(name) ?? throw new CommandParameterException(name, "is missing");

    private static CommandParameterException Malformed(string name, string wanted) => new(name, "is not " + wanted);
}
