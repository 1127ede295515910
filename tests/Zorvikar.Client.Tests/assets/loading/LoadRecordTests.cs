/*
 * Checks the small rules a load depends on: which guids are well formed, when a reference to a
 * sprite in an atlas can be used, and how held objects are written as text. The tests call static
 * helpers directly and share no state, so they need no engine or platform and can run in any
 * order.
 */
using Zorvikar.Client.Assets;
using Zorvikar.Client.Assets.Loading;
using Zorvikar.Engine.Assets;

namespace Zorvikar.Client.Tests.Assets.Loading;

public sealed class LoadRecordTests
{
    /// <summary>
    /// Well formed means exactly 32 hex digits in either case, so 31 digits, 33 digits, a final g,
    /// empty and null are refused.
    /// </summary>
    [Theory]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    [InlineData("0123456789ABCDEF0123456789AbCdEf", true)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdef0", false)]
    [InlineData("0123456789abcdef0123456789abcdeg", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void GuidRule(string? guid, bool wellFormed) => Assert.Equal(wellFormed, AddressableUtilsInternal.FastGuidValidation(guid));

    [Fact]
    public void AtlasedReferenceWithoutASpriteNameIsValidButNotASpriteReference()
    {
        var reference = new AssetReferenceAtlasedSprite("0123456789abcdef0123456789abcdef", string.Empty);

        Assert.True(AddressableUtils.IsValidReference(reference));
        Assert.False(AddressableUtils.IsValidSpriteReference(reference));
        Assert.True(AddressableUtils.IsValidSpriteReference(new AssetReferenceAtlasedSprite(reference.Guid, "icon")));
        Assert.False(AddressableUtils.IsValidReference(null));
    }

    [Fact]
    public void ListTextHasOneLinePerObject()
    {
        Assert.Equal("Held:\n[asset=a]\n[asset=b]", AddressableUtils.GetListText("Held:", new[] { "a", "b" }, "asset"));
        Assert.Equal("Held:", AddressableUtils.GetListText("Held:", Array.Empty<string>(), "asset"));
        // An empty list still prints its header, but a null list gives no text at all.
        Assert.Equal(string.Empty, AddressableUtils.GetListText("Held:", null, "asset"));
    }
}
