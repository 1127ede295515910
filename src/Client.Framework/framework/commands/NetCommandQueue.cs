namespace Zorvikar.Client.Framework.Commands;

/// <summary>The commands waiting to be sent, head first.</summary>
public sealed class NetCommandQueue
{
    private readonly List<NetCommand> commandQueue = [];
    private int tasksQueued;

    public void Add(NetCommand? command)
    {
        if (command is null)
        {
            return;
        }

        lock (commandQueue)
        {
            commandQueue.Add(command);
            Interlocked.Increment(ref tasksQueued);
        }
    }

    /// <summary>Puts the command at the head.</summary>
    public void Insert(NetCommand? command)
    {
        if (command is null)
        {
            return;
        }

        lock (commandQueue)
        {
            commandQueue.Insert(0, command);
            Interlocked.Increment(ref tasksQueued);
        }
    }

    public void Remove(NetCommand? command)
    {
        if (command is null)
        {
            return;
        }

        lock (commandQueue)
        {
            if (commandQueue.Remove(command))
            {
                Interlocked.Decrement(ref tasksQueued);
            }
        }
    }

    /// <summary>
    /// Up to <paramref name="max"/> commands taken from the front, each the first one whose prerequisite is
    /// absent or met; commands held back keep their place and are overtaken. Slots without a command stay empty.
    /// </summary>
    public NetCommand?[]? Get(int max)
    {
        if (Count() == 0)
        {
            return null;
        }

        lock (commandQueue)
        {
            var taken = new NetCommand?[Math.Max(0, Math.Min(max, commandQueue.Count))];
            for (int slot = 0; slot < taken.Length; slot++)
            {
                int index = commandQueue.FindIndex(command => command.Prerequisite is null || command.Prerequisite.IsMet());
                if (index < 0)
                {
                    break;
                }

                taken[slot] = commandQueue[index];
                commandQueue.RemoveAt(index);
                Interlocked.Decrement(ref tasksQueued);
            }

            return taken;
        }
    }

    public bool ContainsCommand(string commandText)
    {
        lock (commandQueue)
        {
            foreach (NetCommand command in commandQueue)
            {
                if (string.Equals(command.Command, commandText, StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>Read without the lock.</summary>
    public int Count() => Volatile.Read(ref tasksQueued);

    /// <summary>A copy of the waiting commands, head first.</summary>
    public NetCommand[] GetCommands()
    {
        lock (commandQueue)
        {
            return [.. commandQueue];
        }
    }

    public void Clear()
    {
        lock (commandQueue)
        {
            commandQueue.Clear();
            Interlocked.Exchange(ref tasksQueued, 0);
        }
    }
}
