using System.Text;
using Zorvikar.Client.Data.Model.Chats;
using Zorvikar.Client.Framework.Context;
using Zorvikar.Client.Framework.Text;
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Client.Ui.Widgets.Text;

namespace Zorvikar.Client.Features.Chat;

/// <summary>Turns map coordinates typed into chat, such as "(12, 34)", into coloured links.</summary>
public static class SharedChatParsingUtils
{
    public const string DefaultLocationLinkId = LocationLinks.Id;

    /// <summary>{0} the colour without "#", {1} the x and {2} the y coordinate.</summary>
    public const string DefaultLocationLinkFormat = LocationLinks.Format;

    /// <summary>A coordinate must be below this.</summary>
    public const int ChatLinkCoordMaxValue = 550;

    private const int MaxDigits = 3;
    private const int MaxTags = 5;

    private static readonly System.Buffers.SearchValues<char> OpeningBrackets = System.Buffers.SearchValues.Create("([{");

    // About the length of one produced link, so that a line's builder is made once at its final size.
    private const int LinkLength = 56;

    // A builder grown past this (a System body's) is let go rather than kept at its size.
    private const int KeptBuilderCapacity = 1024;

    // The one builder the links are written into, kept between lines by each client (its chat runs on its main
    // thread): a line then allocates only its linked text.
    private static readonly ContextLocal<StringBuilder?> linkedText = new();

    public enum ParseState
    {
        OpeningBracket = 0,
        NumbersX = 1,
        Separator = 2,
        NumbersY = 3,
        EndingBracket = 4,
    }

    /// <summary>
    /// Turns the coordinates of the message's shown text, and of the shown text of its translation into the current
    /// player's language, into links; only the message's own result is added to its flags. The shown texts are made
    /// from the server's texts first when the emote pass has not made them.
    /// </summary>
    public static void ParseLocationTags(IMessage message, string hexColor)
    {
        TagParsingResult parsed = ParseLocationTags(ChatLanguageUtils.ShownText(message), hexColor);
        message.DisplayContent = parsed.content;
        message.TagParseResult |= parsed.result;
        if (ChatLanguageUtils.ShownTranslation(message) is { } translation)
        {
            translation.DisplayContent = ParseLocationTags(ChatLanguageUtils.ShownText(translation), hexColor).content;
        }
    }

    public static TagParsingResult ParseLocationTags(string? content, string hexColor) =>
        ParseLocationTags(content, DefaultLocationLinkFormat, hexColor);

    /// <summary>
    /// Replaces up to five tags of an opening bracket, a number, a separator, a number and a closing bracket
    /// (blanks allowed between the parts, not line breaks; numbers of one to three digits below 550).
    /// Anything that is not a whole tag stays as typed.
    /// </summary>
    public static TagParsingResult ParseLocationTags(string? content, string linkFormat, string hexColor)
    {
        if (string.IsNullOrEmpty(content))
        {
            return new TagParsingResult(content, ParseTagResult.None);
        }

        var state = ParseState.OpeningBracket;
        bool skipWhitespace = false;
        int digits = 0;
        int number = 0;
        int x = 0;
        int y = 0;
        int openingBracket = 0;
        int copyStart = 0;
        int tags = 0;
        StringBuilder? output = null;

        int i = 0;
        while (i < content.Length && tags < MaxTags)
        {
            char unit = content[i];
            if (skipWhitespace)
            {
                if (unit is '\n' or '\r')
                {
                    state = ParseState.OpeningBracket;
                    skipWhitespace = false;
                    i++;
                    continue;
                }

                if (char.IsWhiteSpace(unit))
                {
                    i++;
                    continue;
                }

                skipWhitespace = false;
            }

            switch (state)
            {
                case ParseState.OpeningBracket:
                    if (unit is not ('(' or '[' or '{'))
                    {
                        // Everything up to the next opening bracket is passed over in one search.
                        int next = content.AsSpan(i).IndexOfAny(OpeningBrackets);
                        i = next < 0 ? content.Length : i + next;
                        break;
                    }

                    openingBracket = i;
                    digits = 0;
                    number = 0;
                    skipWhitespace = true;
                    state = ParseState.NumbersX;
                    i++;
                    break;

                case ParseState.NumbersX:
                case ParseState.NumbersY:
                    if (unit is >= '0' and <= '9' && digits < MaxDigits)
                    {
                        number = (number * 10) + (unit - '0');
                        digits++;
                        i++;
                        break;
                    }

                    if (digits == 0 || number >= ChatLinkCoordMaxValue)
                    {
                        // The unit that ended the number is not looked at again.
                        state = ParseState.OpeningBracket;
                        i++;
                        break;
                    }

                    if (state == ParseState.NumbersX)
                    {
                        x = number;
                        state = ParseState.Separator;
                    }
                    else
                    {
                        y = number;
                        state = ParseState.EndingBracket;
                    }

                    digits = 0;
                    number = 0;
                    skipWhitespace = true;
                    break; // the same unit is read again in the new state

                case ParseState.Separator:
                    if (unit is ',' or ':' or ';')
                    {
                        skipWhitespace = true;
                        state = ParseState.NumbersY;
                    }
                    else
                    {
                        state = ParseState.OpeningBracket;
                    }

                    i++;
                    break;

                case ParseState.EndingBracket:
                    if (unit is ')' or ']' or '}')
                    {
                        output ??= TakeBuilder(content.Length + (MaxTags * LinkLength));
                        output.Append(content, copyStart, openingBracket - copyStart);
                        AppendLink(output, linkFormat, hexColor, x, y);
                        copyStart = i + 1;
                        tags++;
                    }

                    state = ParseState.OpeningBracket;
                    i++;
                    break;
            }
        }

        if (output == null)
        {
            return new TagParsingResult(content, ParseTagResult.None);
        }

        output.Append(content, copyStart, content.Length - copyStart);
        string linked = output.ToString();
        if (output.Capacity <= KeptBuilderCapacity)
        {
            output.Clear();
            linkedText.Value = output;
        }
        return new TagParsingResult(linked, ParseTagResult.Location);
    }

    private static StringBuilder TakeBuilder(int capacity)
    {
        StringBuilder output = linkedText.Value ?? new StringBuilder(capacity);
        linkedText.Value = null;
        output.EnsureCapacity(capacity);
        return output;
    }

    // The chat's own link is written straight into the text: formatting it anew for every tag was most of the cost
    // of a line. Any other format goes through the safe formatter. Coordinates are never negative, so the digits are
    // the same in every culture.
    private static void AppendLink(StringBuilder output, string linkFormat, string hexColor, int x, int y)
    {
        if (hexColor == null || !string.Equals(linkFormat, DefaultLocationLinkFormat, StringComparison.Ordinal))
        {
            output.Append(StringUtils.SafeFormat(linkFormat, [hexColor, SharedTextUtils.ToString(x), SharedTextUtils.ToString(y)]));
            return;
        }

        output.Append("<link=\"loc\"><color=#").Append(hexColor).Append("><u>[").Append(x).Append(',').Append(y).Append("]</u></color></link>");
    }
}
