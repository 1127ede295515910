namespace Zorvikar.Client.Framework.Network;

/// <summary>
/// An outgoing text that writes its own UTF-8 bytes where it is packed, so that neither a string nor an array of
/// it is made for the socket (a command's line, whose parameters can hold a whole battle's report).
/// </summary>
public interface IUtf8Text
{
    /// <summary>The number of bytes <see cref="WriteUtf8"/> writes; negative when the text has no UTF-8 form (a lone surrogate).</summary>
    int Utf8Length { get; }

    /// <summary>Writes the text's <see cref="Utf8Length"/> bytes at the start of the destination, which holds at least as many.</summary>
    void WriteUtf8(Span<byte> destination);
}
