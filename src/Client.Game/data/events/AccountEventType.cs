
namespace Zorvikar.Client.Data.Events;

/// <summary>What happened to the link between the account and a sign-in service.</summary>
public enum AccountEventType
{
    Register,
    Deregister,
    ExistingPlayer,
    LinkSuccess,
    Code,
}
