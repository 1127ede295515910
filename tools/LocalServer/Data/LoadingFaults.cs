namespace Zorvikar.LocalServer.Data;

/// <summary>
/// Switches that make the loading routes answer as a broken or closed service would, for the client's
/// fault tests. Each holds until it is switched off or <see cref="Clear"/> runs; the server being down is
/// <see cref="LocalGameServer.Stop"/> (or never starting it).
/// </summary>
public sealed class LoadingFaults
{
    private readonly Lock gate = new();
    private readonly HashSet<DataFileRole> wrongMd5 = [];
    private readonly Dictionary<DataFileRole, bool> truncated = [];
    private volatile bool maintenance;
    private volatile bool updateRequired;
    private volatile bool versionMismatch;

    /// <summary>"/auth/version" answers with "maintenance" true.</summary>
    public bool Maintenance
    {
        get => maintenance;
        set => maintenance = value;
    }

    /// <summary>"/auth/version" answers the error <see cref="ErrorCodes.UpdateRequired"/>: the client must be updated.</summary>
    public bool UpdateRequired
    {
        get => updateRequired;
        set => updateRequired = value;
    }

    /// <summary>"/auth/version" answers a success without "version": the server does not know the client's version.</summary>
    public bool VersionMismatch
    {
        get => versionMismatch;
        set => versionMismatch = value;
    }

    /// <summary>The file's ".md5" companion names a hash that its bytes do not have.</summary>
    public void WrongMd5(DataFileRole role)
    {
        lock (gate)
        {
            wrongMd5.Add(role);
        }
    }

    /// <summary>
    /// The file is served cut to its first half. With <paramref name="companionMatches"/> the companion
    /// hashes the cut bytes, so only unpacking can find the fault; without it the companion keeps the
    /// whole file's hash and the MD5 check fails.
    /// </summary>
    public void Truncate(DataFileRole role, bool companionMatches = true)
    {
        lock (gate)
        {
            truncated[role] = companionMatches;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            wrongMd5.Clear();
            truncated.Clear();
        }
        maintenance = false;
        updateRequired = false;
        versionMismatch = false;
    }

    internal byte[] BytesOf(DataFile file)
    {
        lock (gate)
        {
            return truncated.ContainsKey(file.Role) ? Cut(file.Gzip) : file.Gzip;
        }
    }

    internal string Md5Of(DataFile file)
    {
        lock (gate)
        {
            if (wrongMd5.Contains(file.Role))
            {
                // The hash of the bytes with one more at the end: well-formed, and certainly not theirs.
                return DataFile.HashOf([.. file.Gzip, 0]);
            }
            if (truncated.TryGetValue(file.Role, out bool companionMatches) && companionMatches)
            {
                return DataFile.HashOf(Cut(file.Gzip));
            }
            return file.Md5;
        }
    }

    private static byte[] Cut(byte[] bytes) => bytes[..(bytes.Length / 2)];
}
