/*
 * Wraps a sender's name in its tags, appending to the caller's builder or a new one.
 */
using System.Text;

namespace Zorvikar.Client.Features.Chat.Presenters;

/// <summary>A sender's name between its opening and closing tags.</summary>
public readonly record struct SenderNamePattern(string openingTag, string closingTag, string senderName)
{
    public StringBuilder GenerateFullName(StringBuilder? sb)
    {
        // Tags of 3 and 4 with a 5-letter name reserve 24.
        sb ??= new StringBuilder(2 * (openingTag.Length + closingTag.Length + senderName.Length));
        return sb.Append(openingTag).Append(senderName).Append(closingTag);
    }
}
