using Zorvikar.Client.Core.Session;
using Zorvikar.Client.Data.Model.Converters;
using Zorvikar.Client.Data.Model.Players;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Data.Sessions;
using Zorvikar.Client.Framework.Time;
using Zorvikar.Client.Ui.Presentation.Extensions;
using Zorvikar.Client.Ui.Widgets.Colours;
using Zorvikar.Client.Framework.Context;

namespace Zorvikar.Client.Ui.Presentation.Players;

public static partial class PlayerUtils
{
    /// <summary>One alliance item request per this many seconds.</summary>
    public const long ItemRequestInterval = 86_400;

    private static readonly string[] PortraitSprites = ["player_icon1", "player_icon2", "player_icon3", "player_icon4"];
    private static readonly ContextLocal<Predicate<Friend>?> friendValidator = new();

    public static long GetCurrentAllianceUID() => Player.GetCurrentPlayer()?.GetAllianceUid() ?? 0;

    public static bool HasExtraBuilderActive() => HasMoreThanOne("builders");

    public static bool HasExtraResearcherActive() => HasMoreThanOne("researchers");

    /// <summary>Trading needs another player and an alliance hall in the current home.</summary>
    public static bool CanTradeWithPlayer(Player? targetPlayer)
    {
        Player? player = Player.GetCurrentPlayer();
        if (targetPlayer == null || player == null || targetPlayer.UniqueId == player.UniqueId)
        {
            return false;
        }

        return player.GetHome()?.HasStructure(StructureType.AllianceHall) == true;
    }

    /// <summary>An alliance member may ask for an item once a day: true once the last request is more than 24 h old.</summary>
    public static bool PlayerCanRequest()
    {
        Player? player = Player.GetCurrentPlayer();
        return player != null && player.HasAlliance() && player.ItemHelpTimeStamp + ItemRequestInterval < TimerManager.GetServerTimeSeconds();
    }

    public static string GetPortraitSpriteName(int portraitIcon) =>
        portraitIcon is >= 1 and <= 3 ? PortraitSprites[portraitIcon] : PortraitSprites[0];

    /// <summary>The capturable the first of the player's cities that holds one holds; none without one.</summary>
    public static string? GetPlayerCapturableSubtype(Player player)
    {
        foreach (var city in player.GetCities())
        {
            if (!string.IsNullOrEmpty(city.Capturable))
            {
                return city.Capturable;
            }
        }

        return null;
    }

    public static bool HasCapturable(Player player) => !string.IsNullOrEmpty(GetPlayerCapturableSubtype(player));

    public static int GetNumberOfCompleteTrials(bool includeClaimed)
    {
        if (Player.GetCurrentPlayer()?.GetDailyTrials() is not { } trials)
        {
            return 0;
        }

        int complete = 0;
        foreach (var trial in trials)
        {
            if (trial != null && trial.IsComplete() && (includeClaimed || !trial.Claimed))
            {
                complete++;
            }
        }

        return complete;
    }

    /// <summary>A valid friend is one linked through the social network's id; the one filter is made once and kept.</summary>
    public static Predicate<Friend> GetFriendValidator() => friendValidator.Value ??= static friend => !string.IsNullOrEmpty(friend.FacebookId);

    public static bool HasActiveRealmWar(Player player) => SharedPlayerUtils.IsActiveRealmWar(player.RealmWar);

    public static bool IsAwayFromHomeRealm(Player? player) =>
        player != null && player.HasRealm() && player.GetRealmUid() != player.GetHomeRealmUid();

    /// <summary>The colour of another alliance's tag: own, pact, or enemy; white without a player.</summary>
    public static string GetAllianceTagColor(long targetAllianceUID)
    {
        Player? player = Player.GetCurrentPlayer();
        if (player == null)
        {
            return ColorDefines.whiteHex;
        }

        if (!player.HasAlliance())
        {
            return ColorDefines.enemyAllianceTagColor;
        }

        if (targetAllianceUID == player.GetAllianceUid())
        {
            return ColorDefines.sameAllianceTagColor;
        }

        return player.NetworkAlliance?.HasNapAlliance(targetAllianceUID) == true ? ColorDefines.friendlyAllianceTagColor : ColorDefines.enemyAllianceTagColor;
    }

    public static bool GetHasUnitUpkeep() => GameSession.GetCurrentServerConfig()?.GetBoolean("game", "unit_upkeep", true) ?? true;

    public static string GetPremiumCurrency() => SharedCurrencyDefines.PremiumCurrencySubtype;

    public static string GetPellanXP() => PellanXPCurrencySubtype;

    public static string GetZuvoravXP() => ZuvoravXPCurrencySubtype;

    private static bool HasMoreThanOne(string stat) => (long)(Player.GetCurrentPlayer()?.GetStatValue(stat, 0) ?? 0) > 1;
}
