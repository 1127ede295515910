using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Tests.Framework.Logging;

public class LogRedactionTests
{
    [Theory]
    [InlineData("call 12 /city/march?x=1&y=2", "call 12 /city/march")]
    [InlineData("/player/log_battle", "/player/log_battle")]
    [InlineData("", "")]
    public void ACommandLineKeepsItsPathOnly(string line, string expected) =>
        Assert.Equal(expected, LogRedaction.CommandPathOnly(line));

    [Theory]
    [InlineData("login login_code=abc123&new=1", "login login_code=***&new=1")]
    [InlineData("purchase receipt=MIIT9w%3D%3D", "purchase receipt=***")]
    [InlineData("{\"token\":\"ey.J0\",\"uid\":5}", "{\"token\":\"***\",\"uid\":5}")]
    [InlineData("{\"Access_Token\": \"x y\\\" z\"}", "{\"Access_Token\": \"***\"}")]
    [InlineData("Http Error: NotFound request: call 3 /city/upgrade", "Http Error: NotFound request: call 3 /city/upgrade")]
    [InlineData("barcode=12 tokens=3 mycode=4", "barcode=12 tokens=3 mycode=4")]
    [InlineData("uid=5&code=777", "uid=5&code=***")]
    public void SecretValuesAreMasked(string line, string expected) =>
        Assert.Equal(expected, LogRedaction.MaskSecrets(line));
}
