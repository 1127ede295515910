using System.Text;

namespace Zorvikar.Client.Framework.Http;

/// <summary>
/// One form-encoded pair kept as its plain value and escaped only where it is written: into a command's line as
/// the line is packed, or into a string for whoever reads it. For a value as long as a battle's report, of which a
/// parameter text of its own would be one more escaped copy. Escaped as <see cref="HttpPostParamBuilder"/> escapes.
/// </summary>
public sealed class FormParameter
{
    private readonly string key;
    private readonly string value;
    private int escapedLength = -1;

    public FormParameter(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        this.key = key;
        this.value = value;
    }

    public string Key => key;

    public string Value => value;

    /// <summary>The length of "key=value" escaped, in characters and, all of them ASCII, in UTF-8 bytes.</summary>
    public int EscapedLength
    {
        get
        {
            if (escapedLength < 0)
            {
                escapedLength = HttpPostParamBuilder.EscapedLength(key) + 1 + HttpPostParamBuilder.EscapedLength(value);
            }

            return escapedLength;
        }
    }

    /// <summary>Writes "key=value" escaped at the start of the destination, which holds at least <see cref="EscapedLength"/> bytes.</summary>
    public int WriteEscaped(Span<byte> destination)
    {
        int at = HttpPostParamBuilder.WriteEscaped(key, destination);
        destination[at++] = (byte)'=';
        return at + HttpPostParamBuilder.WriteEscaped(value, destination[at..]);
    }

    /// <summary>"key=value" escaped, as the form's text holds it.</summary>
    public override string ToString()
    {
        var text = new StringBuilder(EscapedLength);
        HttpPostParamBuilder.AppendEscaped(text, key);
        text.Append('=');
        HttpPostParamBuilder.AppendEscaped(text, value);
        return text.ToString();
    }
}
