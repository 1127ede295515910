namespace Zorvikar.LocalServer.Http;

/// <summary>The ways the local server's content can go wrong, for the client's untrusted-content checks.</summary>
public enum ContentFault
{
    None,

    /// <summary>The catalogue and every file answer 500.</summary>
    ServerError,

    /// <summary>The catalogue names a SHA-256 that the files do not have.</summary>
    WrongHash,

    /// <summary>Each file is served cut to its first half.</summary>
    Short,

    /// <summary>Each file unpacks to more bytes than the catalogue declares.</summary>
    TooLong,

    /// <summary>The catalogue names its files "../" + name.</summary>
    ClimbingName,

    /// <summary>The catalogue names its files by absolute paths.</summary>
    AbsoluteName,

    /// <summary>The catalogue is padded to 2 MiB.</summary>
    HugeCatalogue,
}
