/*
 * Checks that PlayerText.ForRichText makes typed text show literally in rich text, with direction
 * controls removed and null shown as empty.
 */
using Zorvikar.Client.Ui.Presentation.Text;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Tests.Ui.Presentation.Text;

public sealed class PlayerTextTests
{
    [Theory]
    [InlineData("<b>x</b>", "<b>x</b>")]
    [InlineData("ab\u202Ecd", "abcd")]
    [InlineData("\u2066iso\u2069 \u202Aemb\u202C", "iso emb")]
    [InlineData("plain", "plain")]
    [InlineData(null, "")]
    public void APlayersTextShowsAsTypedWithoutItsDirectionControls(string? typed, string shown)
    {
        var parsed = new ParsedText();
        // The typed text sits inside a colour tag, so the check that every element has a colour
        // also proves that the text did not break out of it.
        RichTextParser.Parse("<color=#FF0000>" + PlayerText.ForRichText(typed) + "</color>", richText: true, parsed);

        Assert.Equal(shown, parsed.ToPlainString());
        Assert.All(parsed.Elements, element => Assert.True(element.HasColor));
    }
}
