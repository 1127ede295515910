/*
 * Checks the fallback for item names: an unknown subtype is its own name while a client holds
 * documents, and null once the client is reset.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Ui.Presentation.Timers;

namespace Zorvikar.Client.Tests.Ui.Presentation;

public sealed class LanguageContextHelperTests
{
    [Fact]
    public void AnUnknownDocumentIsNamedByItsSubtypeAndNoDocumentsGiveNothing()
    {
        using (var world = new PlayerWorld())
        {
            Assert.Equal("mystery_box", LanguageContextHelper.GetItemNameFromMold("mystery_box"));
        }

        // Comes after the world is disposed, so that no documents are left to ask.
        GameClient.Reset();
        Assert.Null(LanguageContextHelper.GetItemNameFromMold("mystery_box"));
    }
}
