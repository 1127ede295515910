/*
 * Keeps the account values of a player in one nested LinkedAccounts object that is made only when
 * there is something to store. Each property reads through the holder and gives null or false
 * while it is missing; each setter creates it on the first value that differs from that default.
 * Players read without such values therefore pay for a single null reference and not for all the
 * fields. The snapshot constructor assigns these properties, and HasAccountLinked reads some of
 * them.
 */
namespace Zorvikar.Client.Data.Model.Players;

// The player's linked outside accounts and store codes, kept apart: only the player's own snapshot
// carries them, and every other player read (grid and search entries) would hold their fields empty.
public partial class Player
{
    /// <summary>
    /// Null until a setter receives a value other than null or false. No setter here puts it back
    /// to null, so a holder whose values have all been cleared remains.
    /// </summary>
    private LinkedAccounts? accounts;

    public string? AmazonId
    {
        // Null has two sources that callers cannot tell apart: no holder yet, or a holder in which
        // this value is not set.
        get => accounts?.AmazonId;
        set
        {
            // Null on a player without a holder changes nothing, so none is made. With a holder
            // the null must be stored: after "a" and then null, skipping the write would leave "a"
            // readable. The setters below follow the same rule.
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).AmazonId = value;
            }
        }
    }

    public string? AppleId
    {
        get => accounts?.AppleId;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).AppleId = value;
            }
        }
    }

    public string? FacebookId
    {
        get => accounts?.FacebookId;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).FacebookId = value;
            }
        }
    }

    public string? GameCenterId
    {
        get => accounts?.GameCenterId;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).GameCenterId = value;
            }
        }
    }

    public string? GooglePlayId
    {
        get => accounts?.GooglePlayId;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).GooglePlayId = value;
            }
        }
    }

    public bool MailingList
    {
        // The fallback is false, the same as a new holder's field, so making the holder for
        // another value does not change what is read here.
        get => accounts?.MailingList ?? false;
        set
        {
            // False plays the part that null has for the texts: it makes no holder, but it does
            // overwrite an earlier true.
            if (value || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).MailingList = value;
            }
        }
    }

    public string? PrimarySwrveId
    {
        get => accounts?.PrimarySwrveId;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).PrimarySwrveId = value;
            }
        }
    }

    public string? SteamId
    {
        get => accounts?.SteamId;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).SteamId = value;
            }
        }
    }

    public string? EpicId
    {
        get => accounts?.EpicId;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).EpicId = value;
            }
        }
    }

    public string? ThirdpartyCode
    {
        get => accounts?.ThirdpartyCode;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).ThirdpartyCode = value;
            }
        }
    }

    public string? ThirdpartyField
    {
        get => accounts?.ThirdpartyField;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).ThirdpartyField = value;
            }
        }
    }

    public bool ThirdPartyLinked
    {
        get => accounts?.ThirdPartyLinked ?? false;
        set
        {
            // Tests the flag itself, so setting false on a player without a holder allocates
            // nothing.
            if (value || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).ThirdPartyLinked = value;
            }
        }
    }

    public string? ThirdpartyName
    {
        get => accounts?.ThirdpartyName;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).ThirdpartyName = value;
            }
        }
    }

    public string? ThirdpartyValue
    {
        get => accounts?.ThirdpartyValue;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).ThirdpartyValue = value;
            }
        }
    }

    public string? WebStoreAuthCode
    {
        get => accounts?.WebStoreAuthCode;
        set
        {
            if (value != null || accounts != null)
            {
                (accounts ??= new LinkedAccounts()).WebStoreAuthCode = value;
            }
        }
    }

    /// <summary>
    /// The defaults of these fields, null and false, must match what the getters return without a
    /// holder; an initializer with another value would make a property change as soon as any other
    /// one is set. A new field also needs a property above with the same guarded setter.
    /// </summary>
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
