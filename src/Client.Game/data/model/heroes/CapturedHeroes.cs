using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Data.Documents.Heroes;

namespace Zorvikar.Client.Data.Model.Heroes;

/// <summary>The heroes one player holds captured, as their owner sees them: where and by whom.</summary>
public class CapturedHeroes : GameData, IPowerContributor
{
    private const string CapturedHeroesType = "captured_heroes";

    private readonly List<Hero> heroes = [];

    public CapturedHeroes(string type, string? subtype)
        : base(type, subtype)
    {
    }

    public CapturedHeroes(CapturedHeroesMold mold)
        : base(mold)
    {
        X = mold.x;
        Y = mold.y;
        PlayerUid = mold.player;
        CopyArrayToList(mold.heroes, heroes);
        PlayerName = mold._player_name;
        PlayerIcon = mold._player_icon;
    }

    public int X { get; set; }

    public int Y { get; set; }

    /// <summary>The captor.</summary>
    public long PlayerUid { get; set; }

    public string? PlayerName { get; set; }

    public int PlayerIcon { get; set; }

    public static explicit operator CapturedHeroes?(CapturedHeroesMold? mold) => mold == null ? null : new CapturedHeroes(mold);

    /// <summary>The record made when a march report says the player's hero was taken.</summary>
    public static CapturedHeroes Create(int x, int y, long playerUid, string? playerName) =>
        new(CapturedHeroesType, CapturedHeroesType) { X = x, Y = y, PlayerUid = playerUid, PlayerName = playerName };

    public List<Hero> GetHeroes() => heroes;

    public Hero? GetHero() => heroes.Count == 0 ? null : heroes[0];

    public long GetCurrentPower() => heroes.GetCurrentPower();
}
