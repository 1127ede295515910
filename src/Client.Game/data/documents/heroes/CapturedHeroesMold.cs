/*
 * Reads a record of captured heroes: the map cell, the holder's id and display data, and the
 * heroes as nested documents. OnParseKey fills each field from the key of the same name,
 * underscores included.
 */
using Zorvikar.Client.Framework.Json;

namespace Zorvikar.Client.Data.Documents.Heroes;

/// <summary>Heroes held at a map cell by another player, with that player's uid, name and icon.</summary>
public class CapturedHeroesMold : JsonGameMold
{
    public int x;

    public int y;

    /// <summary>
    /// A long, unlike the int coordinates; it stays 0 when the key is missing.
    /// </summary>
    public long player;

    public HeroMold?[]? heroes;

    public string? _player_name;

    public int _player_icon;

    public CapturedHeroesMold()
        : base("captured_heroes")
    {
    }

    protected override void OnParseKey(MoldManager moldManager, string key, JsonData value)
    {
        switch (key)
        {
            case "x":
                x = value.ReadInt32();
                break;
            case "y":
                y = value.ReadInt32();
                break;
            case "player":
                player = value.GetLong(false);
                break;
            case "heroes":
                heroes = value.ParseBaseObjectArray<HeroMold>(moldManager, isMold);
                break;
            case "_player_name":
                // A none value is stored as null, so code that shows the name must cope with its
                // absence.
                _player_name = value.IsNone ? null : value.ReadString();
                break;
            case "_player_icon":
                _player_icon = value.GetInt(false);
                break;
        }
    }

    public override CapturedHeroesMold CloneNew() => new();
}
