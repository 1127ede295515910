using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Client;

/// <summary>The name, description and level range of a world-map zone, and whether it belongs to the end game.</summary>
public class ZoneClient : ClientGameMold, IDescription
{
    public TranslateEntryClient? name;

    /// <summary>The name as it reads after a determiner ("the Northern Wastes").</summary>
    public TranslateEntryClient? nameDeterminer;

    public TranslateEntryClient? description;

    public int levelRangeMin;

    public int levelRangeMax;

    public bool endGame;

    public ZoneClient()
        : base("zone")
    {
    }

    /// <summary>A zone document built in code from its texts and level bounds.</summary>
    public ZoneClient(TranslateEntryClient? name, TranslateEntryClient? description, int levelRangeMin, int levelRangeMax, TranslateEntryClient? nameDeterminer)
        : this()
    {
        this.name = name;
        this.description = description;
        this.levelRangeMin = levelRangeMin;
        this.levelRangeMax = levelRangeMax;
        this.nameDeterminer = nameDeterminer;
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "name":
                name = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "nameDeterminer":
                nameDeterminer = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "description":
                description = value.ParseBaseObject<TranslateEntryClient>(moldManager, isMold);
                break;
            case "levelRangeMin":
                levelRangeMin = value.ReadInt32();
                break;
            case "levelRangeMax":
                levelRangeMax = value.ReadInt32();
                break;
            case "endGame":
                endGame = value.GetBoolean(false);
                break;
        }
    }

    public override ZoneClient CloneNew() => new();

    // Zones built in code are copied outside the manager, so the copy takes the subtype along.
    public override ZoneClient DoClone()
    {
        var clone = new ZoneClient(name, description, levelRangeMin, levelRangeMax, nameDeterminer) { endGame = endGame };
        clone.SetSubtype(subtype);
        return clone;
    }

    public TranslateEntryClient? GetName() => name;

    public TranslateEntryClient? GetNameWithDeterminer() => nameDeterminer ?? name;

    /// <summary>The translation of the description's tag without its default text: none when the language file lacks it.</summary>
    public string? GetDescription() => description.Translate();
}
