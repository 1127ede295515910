namespace Zorvikar.Client.Data.Tasks;

/// <summary>
/// Something made on the client before the server has given it its uid (a march being sent, say). Commands
/// that name it carry its placeholder until the uid arrives.
/// </summary>
public interface IUniqueIdObject
{
    /// <summary>The server's uid; 0 or less until it has arrived.</summary>
    long GetUniqueId();

    /// <summary>The text that stands for the uid in a command's parameters until it arrives.</summary>
    string GetUniqueIdPlaceholder();

    /// <summary>Raised on the main thread when the uid arrives.</summary>
    event EventHandler? UniqueIdAssigned;
}
