/*
 * Flattens a captured-heroes mold into an X/Y position and the player's number, name and icon,
 * copied once at construction.
 */
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The runtime form of a "captured_heroes" document.</summary>
public class CapturedHeroes : GameData
{
    public CapturedHeroes(CapturedHeroesMold mold)
        : base(mold)
    {
        X = mold.x;
        Y = mold.y;
        Player = mold.player;
        // The name and icon come from underscore-prefixed mold fields, unlike the three values
        // above.
        PlayerName = mold._player_name;
        PlayerIcon = mold._player_icon;
    }

    public int X { get; set; }

    public int Y { get; set; }

    public long Player { get; set; }

    public string? PlayerName { get; set; }

    public int PlayerIcon { get; set; }

    public static explicit operator CapturedHeroes?(CapturedHeroesMold? mold) => mold == null ? null : new CapturedHeroes(mold);
}
