using Zorvikar.Client.Data.Rules;
using Zorvikar.Client.Ui.Presentation.Items;

namespace Zorvikar.Client.Tests.Ui.Presentation.Items;

/// <summary>An item use flow's answers, in the order they came, for a use of <paramref name="count"/> items.</summary>
public sealed class RecordingItemUseHandler(int count) : IItemUseHandler
{
    public List<string> Answers { get; } = [];

    public void OnStaggeredUse() => Answers.Add("staggered");

    public void OnNonStaggeredUseSuccess(ItemTaskData taskData, int numUsed) => Answers.Add("container success " + numUsed);

    public void OnNonStaggeredUseFail(ItemTaskData taskData, int numUsed) => Answers.Add("container fail " + numUsed);

    public void OnItemUseSuccess(ItemTaskData taskData, int numUsed) => Answers.Add("success " + numUsed);

    public void OnItemUseFail(ItemTaskData taskData, int numUsed) => Answers.Add("fail " + numUsed);

    public int GetNumUsed() => count;
}
