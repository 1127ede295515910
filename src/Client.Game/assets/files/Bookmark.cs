using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Assets.Files;

/// <summary>A marked tile of the world map with the player's label for it.</summary>
public class Bookmark : IJsonDataParser, INameable
{
    public int x;
    public int y;
    public string? name;

    /// <summary>Never read from nor written to the file: every bookmark of the file has it empty.</summary>
    public string? realmSubtype;

    public Bookmark()
        : this(-1, -1, null)
    {
    }

    public Bookmark(int x, int y, string? name)
    {
        this.x = x;
        this.y = y;
        this.name = name;
    }

    public bool HasLocation() => x >= 0 && y >= 0;

    public virtual void ParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "x":
                x = ReadCoordinate(value);
                break;
            case "y":
                y = ReadCoordinate(value);
                break;
            case "name":
                name = value.GetKind() == JsonDataKind.String ? value.GetString(false) : null;
                break;
        }
    }

    public virtual string? GetName() => name;

    // The key walk logs what throws here and goes on, so a coordinate that is not a 32-bit integer stays -1
    // and the bookmark is dropped.
    private static int ReadCoordinate(JsonData value) =>
        value.GetKind() == JsonDataKind.Integer ? value.ReadInt32() : throw new FormatException("A bookmark coordinate must be a 32-bit integer, not " + value.GetKind());
}
