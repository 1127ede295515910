/*
 * Counts retries per command instance in a list made at the first retry and searched by reference.
 * Retry adds or raises an entry and remembers it as the last one; Remove and Reset drop entries
 * and that memory. These three hold listLock, while LastRetryCommand reads its field without it.
 */
namespace Zorvikar.Client.Framework.Commands;

/// <summary>The retry counts of the commands being retried.</summary>
public sealed class NetCommandRetryInformation
{
    private readonly object listLock = new();
    private List<NetCommandRetryCommand>? commands;
    private NetCommandRetryCommand? lastRetryCommand;

    public NetCommandRetryCommand? LastRetryCommand => lastRetryCommand;

    /// <summary>Counts one more retry of the command and answers the new count.</summary>
    public int Retry(NetCommand command)
    {
        lock (listLock)
        {
            commands ??= [];
            NetCommandRetryCommand? entry = commands.Find(item => ReferenceEquals(item.Command, command));
            if (entry is null)
            {
                entry = new NetCommandRetryCommand(command);
                commands.Add(entry);
            }

            // A new entry starts at 0, so a command's first retry answers 1.
            entry.RetryCount++;
            lastRetryCommand = entry;
            return entry.RetryCount;
        }
    }

    public void Remove(NetCommand? command)
    {
        lock (listLock)
        {
            commands?.RemoveAll(item => ReferenceEquals(item.Command, command));
            // Removing another command leaves the last entry alone.
            if (lastRetryCommand is not null && ReferenceEquals(lastRetryCommand.Command, command))
            {
                lastRetryCommand = null;
            }
        }
    }

    public void Reset()
    {
        lock (listLock)
        {
            commands?.Clear();
            lastRetryCommand = null;
        }
    }
}
