using Zorvikar.Client.Data.Model.Campaign;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Engine;

namespace Zorvikar.Client.Features.Campaign;

/// <summary>The mission map of one expedition chapter.</summary>
public class ExpeditionMissionSelectPanel : ZorvikContentPanel
{
    public BattleChapter? normalModeChapter { get; private set; }

    public int chapterVisualIndex { get; private set; }

    public int? initialMissionIndex { get; private set; }

    public bool hardModeEnabled { get; private set; }

    /// <summary>Whether the map was opened to move on to its initial mission, newly open.</summary>
    public bool animateToMission { get; private set; }

    public ExpeditionMissionSelectSubPanel? missionSubPanel { get; set; }

    public virtual void Init(BattleChapter chapter, int visualIndex, bool hardMode) => Show(chapter, visualIndex, null, hardMode, false);

    public virtual void Init(BattleChapter chapter, int visualIndex, int missionIndex, bool hardMode, bool animateToMission) =>
        Show(chapter, visualIndex, missionIndex, hardMode, animateToMission);

    public override void SetHeader()
    {
    }

    private void Show(BattleChapter chapter, int visualIndex, int? missionIndex, bool hardMode, bool animate)
    {
        animateToMission = animate;
        normalModeChapter = chapter;
        chapterVisualIndex = visualIndex;
        initialMissionIndex = missionIndex;
        hardModeEnabled = hardMode;
        missionSubPanel ??= new SceneObject("Mission Map", SceneObject).AddComponent<ExpeditionMissionSelectSubPanel>();
        if (missionIndex is { } initial)
        {
            missionSubPanel.Init(GetContext(), chapter, visualIndex, initial, hardMode, animate);
        }
        else
        {
            missionSubPanel.Init(GetContext(), chapter, visualIndex, hardMode, animate);
        }
    }
}
