using Zorvikar.Client.Data.Rules;

namespace Zorvikar.Client.Ui.Presentation.Items;

/// <summary>A panel that uses items: how many the player chose and what came of the use.</summary>
public interface IItemUseHandler
{
    /// <summary>The use must be split into steps by the panel (large carrier containers).</summary>
    void OnStaggeredUse();

    void OnNonStaggeredUseSuccess(ItemTaskData taskData, int numUsed);

    void OnNonStaggeredUseFail(ItemTaskData taskData, int numUsed);

    void OnItemUseSuccess(ItemTaskData taskData, int numUsed);

    void OnItemUseFail(ItemTaskData taskData, int numUsed);

    int GetNumUsed();
}
