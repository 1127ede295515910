using Zorvikar.Client.Core;
using Zorvikar.Client.Features.Settings.Accounts;
using Zorvikar.Client.Framework.Network;

namespace Zorvikar.Client.Tests.Features.Settings.Accounts;

/// <summary>The account page's version line: the build version and the letter of the server it talks to.</summary>
public sealed class AccountsPanelVersionTests
{
    [Theory]
    [InlineData(ServerType.Live, "p")]
    [InlineData(ServerType.Staging, "s")]
    [InlineData(ServerType.Dev, "d")]
    [InlineData(ServerType.Test, "")]
    [InlineData(null, "")]
    public void TheVersionEndsWithTheServersLetter(ServerType? server, string letter) =>
        Assert.EndsWith(GameBuildInfo.buildVersion + letter, AccountsPanel.VersionLine(server), StringComparison.Ordinal);
}
