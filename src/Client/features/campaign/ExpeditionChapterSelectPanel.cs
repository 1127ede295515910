using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The list of expedition chapters, on a normal-mode tab (0) and a hard-mode tab (1).</summary>
public class ExpeditionChapterSelectPanel : ZorvikContentPanel
{
    public int shownTab { get; private set; }

    /// <summary>The tab that lists <paramref name="chapter"/>.</summary>
    public static int GetExpeditionTabForChapter(BattleChapter chapter) => chapter.IsHardMode() ? 1 : 0;

    public virtual void Init(int tab) => shownTab = tab;

    public override void SetHeader()
    {
    }
}
