namespace Zorvikar.Client.Core.Language;

/// <summary>A language code and the version of its downloaded files (0 when unknown).</summary>
public sealed class LanguageVersionInfo
{
    public LanguageVersionInfo(string languageCode, int version)
    {
        this.languageCode = languageCode;
        this.version = version;
    }

    public string languageCode { get; }

    public int version { get; }

    public override bool Equals(object? obj) =>
        obj is LanguageVersionInfo other && string.Equals(languageCode, other.languageCode, StringComparison.Ordinal) && version == other.version;

    // Infos are compared, never used as keys.
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    public override string ToString() => languageCode + " v" + version;
}
