namespace Zorvikar.Client.Ui.Presentation.Utils;

/// <summary>What a block or unblock button hears back: the command sent, then the server's confirmation.</summary>
public interface IBlockToggleCallbacks
{
    void OnExecutingBlock();

    void OnExecutedUnblock();

    void OnBlockSuccess();

    void OnUnblockSuccess();
}
