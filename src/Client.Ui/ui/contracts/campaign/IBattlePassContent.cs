namespace Zorvikar.Client.Ui.Contracts.Campaign;

/// <summary>The battle pass's window content, which the HUD opens on the player's first running pass (on none without one).</summary>
public interface IBattlePassContent
{
    void ShowRunningPass();

    /// <summary>The pass of that uid, as an item's source opens it.</summary>
    void Init(long battlePassUid);

    /// <summary>The view without a pass.</summary>
    void Init();
}
