namespace Zorvikar.Client.Data.Model.Players;

// The player's linked outside accounts and store codes, kept apart: only the player's own snapshot
// carries them, and every other player read (grid and search entries) would hold their fields empty.
public partial class Player
{
    private LinkedAccounts? accounts;

    // The accounts to write a value into: made for a value that is not empty, none while there are none and
    // the value is empty, so that a player without linked accounts never holds the object.
    private LinkedAccounts? Accounts(bool hasValue) => hasValue || accounts != null ? accounts ??= new LinkedAccounts() : null;

    public string? AmazonId
    {
        get => accounts?.AmazonId;
        set => Accounts(value != null)?.AmazonId = value;
    }

    public string? AppleId
    {
        get => accounts?.AppleId;
        set => Accounts(value != null)?.AppleId = value;
    }

    public string? FacebookId
    {
        get => accounts?.FacebookId;
        set => Accounts(value != null)?.FacebookId = value;
    }

    public string? GameCenterId
    {
        get => accounts?.GameCenterId;
        set => Accounts(value != null)?.GameCenterId = value;
    }

    public string? GooglePlayId
    {
        get => accounts?.GooglePlayId;
        set => Accounts(value != null)?.GooglePlayId = value;
    }

    public bool MailingList
    {
        get => accounts?.MailingList ?? false;
        set => Accounts(value)?.MailingList = value;
    }

    public string? PrimarySwrveId
    {
        get => accounts?.PrimarySwrveId;
        set => Accounts(value != null)?.PrimarySwrveId = value;
    }

    public string? SteamId
    {
        get => accounts?.SteamId;
        set => Accounts(value != null)?.SteamId = value;
    }

    public string? EpicId
    {
        get => accounts?.EpicId;
        set => Accounts(value != null)?.EpicId = value;
    }

    public string? ThirdpartyCode
    {
        get => accounts?.ThirdpartyCode;
        set => Accounts(value != null)?.ThirdpartyCode = value;
    }

    public string? ThirdpartyField
    {
        get => accounts?.ThirdpartyField;
        set => Accounts(value != null)?.ThirdpartyField = value;
    }

    public bool ThirdPartyLinked
    {
        get => accounts?.ThirdPartyLinked ?? false;
        set => Accounts(value)?.ThirdPartyLinked = value;
    }

    public string? ThirdpartyName
    {
        get => accounts?.ThirdpartyName;
        set => Accounts(value != null)?.ThirdpartyName = value;
    }

    public string? ThirdpartyValue
    {
        get => accounts?.ThirdpartyValue;
        set => Accounts(value != null)?.ThirdpartyValue = value;
    }

    public string? WebStoreAuthCode
    {
        get => accounts?.WebStoreAuthCode;
        set => Accounts(value != null)?.WebStoreAuthCode = value;
    }

    private sealed class LinkedAccounts
    {
        public string? AmazonId;

        public string? AppleId;

        public string? FacebookId;

        public string? GameCenterId;

        public string? GooglePlayId;

        public bool MailingList;

        public string? PrimarySwrveId;

        public string? SteamId;

        public string? EpicId;

        public string? ThirdpartyCode;

        public string? ThirdpartyField;

        public bool ThirdPartyLinked;

        public string? ThirdpartyName;

        public string? ThirdpartyValue;

        public string? WebStoreAuthCode;
    }
}
