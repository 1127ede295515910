/*
 * Checks the two ways LogRedaction shortens log lines: CommandPathOnly cuts a command down to its
 * path, and MaskSecrets replaces the values of sensitive keys with ***. Both take and return plain
 * strings, so each row is simply a line and its expected form.
 */
using Zorvikar.Client.Framework.Logging;

namespace Zorvikar.Client.Tests.Framework.Logging;

public class LogRedactionTests
{
    /// <summary>
    /// Everything from the question mark on is dropped, while a line without one, even an empty
    /// line, comes back unchanged.
    /// </summary>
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
    [InlineData("type=apple_id&apple_id=u.42&apple_token=ey.J1", "type=apple_id&apple_id=***&apple_token=***")]
    [InlineData("type=gamecenter_id&gc_id=G:1&gc_public_key_url=https://k&gc_signature=c2ln&gc_salt=c2Fs&gc_timestamp=17", "type=gamecenter_id&gc_id=***&gc_public_key_url=***&gc_signature=***&gc_salt=***&gc_timestamp=***")]
    [InlineData("type=steam_id&ticket=140000&oauth_token=4/0Ab", "type=steam_id&ticket=***&oauth_token=***")]
    [InlineData("thirdparty_code=ab12&thirdparty_action=0", "thirdparty_code=***&thirdparty_action=0")]
    [InlineData("connect_code=QWERTYUI", "connect_code=***")]
    [InlineData("{\"call\":\"purchase_subtype=gems\\u0026receipt=r-1\\u0026deferred=0\"}", "{\"call\":\"purchase_subtype=gems\\u0026receipt=***\\u0026deferred=0\"}")]
    [InlineData("email_address=someone%40example.org", "email_address=***")]
    [InlineData("{\"facebook_id\":\"1001\",\"name\":\"Ann\"}", "{\"facebook_id\":\"***\",\"name\":\"Ann\"}")]
    [InlineData("register_push push_token=fcm:Ab12&platform=1", "register_push push_token=***&platform=1")]
    [InlineData("{\"push_token\":\"fcm:Ab12\"}", "{\"push_token\":\"***\"}")]
    public void SecretValuesAreMasked(string line, string expected) =>
        Assert.Equal(expected, LogRedaction.MaskSecrets(line));
}
