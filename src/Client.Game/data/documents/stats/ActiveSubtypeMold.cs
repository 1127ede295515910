/*
 * Fills a target subtype, a start and end offset and a multiplier from an "active_subtype"
 * document, one key per OnParseKey call. The keys may come in any order, since no case reads a
 * field that another one sets.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Stats;

/// <summary>A subtype that is active between two offsets in seconds, with a multiplier.</summary>
public class ActiveSubtypeMold : JsonGameMold, IDataTarget
{
    public string? target_subtype;

    public long start_seconds;

    public long end_seconds;

    /// <summary>
    /// Stays 0, not 1, when the document leaves the key out, so multiplying by it then gives 0.
    /// </summary>
    public double multiplier;

    public ActiveSubtypeMold()
        : base("active_subtype")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "target_subtype":
                target_subtype = value.ReadString();
                break;
            case "start_seconds":
                start_seconds = value.GetLong(false);
                break;
            case "end_seconds":
                end_seconds = value.GetLong(false);
                break;
            case "multiplier":
                multiplier = value.GetDouble();
                break;
        }
    }

    public override ActiveSubtypeMold CloneNew() => new();

    public string? GetTargetSubtype() => target_subtype;
}
