using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>One way of earning challenge points, with the values its description format is filled with.</summary>
public class ChallengePointSourceClient : ClientGameMold, IDescription
{
    /// <summary>How the description format is filled: 0 with the resources category name, 1 with the power text, -1 with the modifier alone.</summary>
    public int sources_key;

    /// <summary>The number put into the description format.</summary>
    public int point_modifier;

    public TranslateEntryClient? description;

    public ChallengePointSourceClient()
        : base("challenge_point_source")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "sources_key":
                sources_key = value.ReadInt32();
                break;
            case "point_modifier":
                point_modifier = value.ReadInt32();
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
        }
    }

    public override ChallengePointSourceClient CloneNew() => new();

    public string? GetDescription() => description.Describe();
}
