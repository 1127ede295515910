/*
 * Shows the purchase error window in a running client process and checks its texts, its buttons
 * and its closing. The constructor builds what the window draws on: a game manager with server
 * information, a canvas scene, and a small language file with the texts that the tests expect. One
 * test takes an error that has a description and clicks the second button. The other takes an
 * error without one and looks for the warning in the process log.
 */
using Zorvikar.Client.Core;
using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Features.Shop.Purchasing;
using Zorvikar.Client.Framework.Errors;
using Zorvikar.Client.Framework.Network;
using Zorvikar.Client.Tests.Core.Fixtures;
using Zorvikar.Client.Tests.Ui.Framework;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine.Ui.Testing;

namespace Zorvikar.Client.Tests.Features.Shop.Purchasing;

/// <summary>The error window of a refused store purchase over the game scene, answered through the engine's input.</summary>
public sealed class PurchasingPopupHandlerTests : IDisposable
{
    private readonly ClientProcess process = ClientProcess.Start();
    private readonly GameManager manager = new();

    public PurchasingPopupHandlerTests()
    {
        GameClient.SetManager(manager);
        manager.SetGameInformationProvider(new GameInformation(new ServerEnvironment(ServerType.Live, "https://server.example.test/", "live", "1.0")));
        TestCanvasScene.Show(process.Engine, manager);
        // These entries are the source of the expected strings. The title, message and button
        // labels asserted below must match them exactly.
        var client = new LanguageFile();
        client.Add("~script_error_text", "Error");
        client.Add("~script_premium_shop_purchase_verify_issue", "The store could not verify the purchase.");
        client.Add("~script_ok_button_text", "OK");
        client.Add("~script_open_support_button", "Support");
        client.Add("~script_retry_purchase", "Retry");
        LanguageContext.Instance.SetLanguageFile(client, LanguageFileType.Client);
    }

    public void Dispose()
    {
        // Open activities are closed first, while the manager and the engine process they were
        // shown on still exist.
        ActivityManager.Close(false);
        manager.Dispose();
        process.Dispose();
    }

    [Theory]
    [InlineData(true, "Support")]
    [InlineData(false, "Retry")]
    public void ARefusedReceiptShowsItsDescriptionWithOkAndTheSecondButtonAndEitherCloses(bool support, string second)
    {
        NotificationWindow box = (support ? PurchasingPopupHandler.ShowSupportErrorPopup(Error.InvalidReceipt) : PurchasingPopupHandler.ShowErrorPopup(Error.InvalidReceipt))!;
        process.Engine.Step();

        Assert.Equal(("Error", "The store could not verify the purchase."), (box.TitleText!.Text, box.MessageText!.Text));
        // Only the last two shown texts are compared, because the title and message are on screen
        // as well; this also fixes OK before the second button.
        Assert.Equal(["OK", second], process.Engine.ShownTexts().Select(t => t.Text).TakeLast(2));
        process.Engine.ClickText(second);
        process.Engine.Step();

        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void AnErrorWithoutADescriptionShowsNoMessageAndIsLogged()
    {
        NotificationWindow box = PurchasingPopupHandler.ShowSupportErrorPopup(Error.RetryRequest)!;
        process.Engine.Step();

        // The missing description gives an empty message, not null, and the window still opens
        // with its title.
        Assert.Equal(("Error", string.Empty), (box.TitleText!.Text, box.MessageText!.Text));
        Assert.Contains("Error description is null for RetryRequest", process.Log.Warnings);
    }
}
