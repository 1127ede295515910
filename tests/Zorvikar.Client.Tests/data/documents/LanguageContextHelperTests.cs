/*
 * Checks that LanguageContextHelper.GetItemNameFromMold falls back to the subtype when the world's
 * documents don't know it, and gives null in a fresh context.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Data.Documents;
using Zorvikar.Client.Tests.Data.Model.Players.Fixtures;
using Zorvikar.Client.Tests.Framework;

namespace Zorvikar.Client.Tests.Data.Documents;

public sealed class LanguageContextHelperTests
{
    [Fact]
    public void AnUnknownDocumentIsNamedByItsSubtypeAndNoDocumentsGiveNothing()
    {
        // The block disposes the world before the fresh context opens, so the two don't overlap.
        using (var world = new PlayerWorld())
        {
            Assert.Equal("mystery_box", LanguageContextHelper.GetItemNameFromMold("mystery_box"));
        }

        using var fresh = new FreshClientContext();
        Assert.Null(LanguageContextHelper.GetItemNameFromMold("mystery_box"));
    }
}
