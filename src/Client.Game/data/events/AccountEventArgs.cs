using Zorvikar.Client.Data.Model.Players;

namespace Zorvikar.Client.Data.Events;

/// <summary>An outside account of the player was linked, unlinked or asked about.</summary>
public class AccountEventArgs : EventArgs
{
    public AccountEventArgs(Player? player, AccountEventType eventType, SocialLinkType socialType)
    {
        Player = player;
        EventType = eventType;
        SocialType = socialType;
    }

    public Player? Player { get; }

    public AccountEventType EventType { get; }

    public SocialLinkType SocialType { get; }
}

/// <summary>
/// The server's answer to a link: the linked id, or the code of another player who already owns the
/// outside account, with what the settings show of that player.
/// </summary>
public class AccountEventRegisterArgs : AccountEventArgs
{
    public AccountEventRegisterArgs(Player? player, SocialLinkType socialType, string? thirdPartyCode, ThirdPartyAction action,
        bool hasExistingPlayer = false, string? playerName = null, long playerPower = 0, int hqLevel = 0, int playerIcon = 0)
        : base(player, AccountEventType.Register, socialType)
    {
        ThirdPartyCode = thirdPartyCode;
        Action = action;
        HasExistingPlayer = hasExistingPlayer;
        PlayerName = playerName;
        PlayerPower = playerPower;
        HqLevel = hqLevel;
        PlayerIcon = playerIcon;
    }

    public string? ThirdPartyCode { get; }

    public ThirdPartyAction Action { get; }

    public bool HasExistingPlayer { get; }

    public string? PlayerName { get; }

    public long PlayerPower { get; }

    public int HqLevel { get; }

    public int PlayerIcon { get; }

    public bool IsLinked => !string.IsNullOrEmpty(ThirdPartyCode);
}

public class AccountEventDeregisterArgs : AccountEventArgs
{
    public AccountEventDeregisterArgs(Player? player, SocialLinkType socialType)
        : base(player, AccountEventType.Deregister, socialType)
    {
    }
}

/// <summary>The one-time code of a sign-in on a computer and the page it is finished on.</summary>
public class AccountEventThirdPartyCodeArgs : AccountEventArgs
{
    public AccountEventThirdPartyCodeArgs(Player? player, SocialLinkType socialType, string? thirdPartyCode, string? targetUrl)
        : base(player, AccountEventType.ExistingPlayer, socialType)
    {
        ThirdPartyCode = thirdPartyCode;
        TargetUrl = targetUrl;
    }

    public string? ThirdPartyCode { get; }

    public string? TargetUrl { get; }
}

/// <summary>What the player chose to do with the other player who owns the outside account.</summary>
public class AccountEventExistingPlayerArgs : AccountEventArgs
{
    public AccountEventExistingPlayerArgs(Player? player, SocialLinkType socialType, string? thirdPartyCode, ThirdPartyAction action)
        : base(player, AccountEventType.ExistingPlayer, socialType)
    {
        ThirdPartyCode = thirdPartyCode;
        Action = action;
    }

    public string? ThirdPartyCode { get; }

    public ThirdPartyAction Action { get; }

    /// <summary>The log's form; it leaves the code out, since log lines reach the remote event log.</summary>
    public override string ToString() => "AccountEventExistingPlayerArgs [socialType=" + SocialType + ", action=" + Action + "]";
}
