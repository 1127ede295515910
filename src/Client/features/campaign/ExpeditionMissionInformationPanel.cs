using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Ui.Framework;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The briefing of one expedition mission, as far as the return from a battle opens it.</summary>
public class ExpeditionMissionInformationPanel : ZorvikContentPanel
{
    public BattleChapter? chapter { get; private set; }

    public int normalModeIndex { get; private set; }

    public int chapterVisualIndex { get; private set; }

    public int missionIndex { get; private set; }

    public int loadoutIndex { get; private set; }

    public bool isHardMode { get; private set; }

    public virtual void Init(BattleChapter chapter, int normalModeIndex, int chapterVisualIndex, int missionIndex, int loadoutIndex, bool isHardMode)
    {
        this.chapter = chapter;
        this.normalModeIndex = normalModeIndex;
        this.chapterVisualIndex = chapterVisualIndex;
        this.missionIndex = missionIndex;
        this.loadoutIndex = loadoutIndex;
        this.isHardMode = isHardMode;
    }

    public override void SetHeader()
    {
    }
}
