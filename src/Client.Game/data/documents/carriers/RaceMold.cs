/*
 * Reads a race's name and its npc_only flag from JSON, and exposes the name through INameable.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Carriers;

/// <summary>A race of carriers and of world-map opponents.</summary>
public class RaceMold : JsonGameMold, INameable
{
    public string? name;

    /// <summary>
    /// False when the key is absent, so a race has to set the flag explicitly to be marked.
    /// </summary>
    public bool npc_only;

    public RaceMold()
        : base("race")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ReadString();
                break;
            case "npc_only":
                npc_only = value.ReadBoolean();
                break;
        }
    }

    public override RaceMold CloneNew() => new();

    public string? GetName() => name;
}
