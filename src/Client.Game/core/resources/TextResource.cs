namespace Zorvikar.Client.Core.Resources;

/// <summary>A built-in text resource shipped with the program: its name and its bytes.</summary>
public sealed class TextResource
{
    public TextResource(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }

    public byte[] Bytes { get; private set; }

    public bool IsReleased { get; private set; }

    /// <summary>The bytes decoded as UTF-8; null once released or when they are not UTF-8.</summary>
    public string? GetText() => IsReleased ? null : Zorvikar.Client.Framework.IO.FileUtils.GetString(Bytes);

    /// <summary>Drops the bytes; the text has been taken.</summary>
    public void Release()
    {
        Bytes = [];
        IsReleased = true;
    }
}
