/*
 * Opens, steps and closes the mission popup, keeping the button highlight, the click limiter and
 * selectedMission in line with it. OnMissionSelected leads to ShowPopupPanel, and the popup's
 * arrows go through StepPopup back to OnMissionSelected, so a step and a click on the map follow
 * one path. HidePopup undoes what showing has set.
 */
using Zorvikar.Client.Data.Contracts.Graphics;
using Zorvikar.Client.Data.Rules;
using Zorvikar.Engine.Blueprints;

namespace Zorvikar.Client.Features.Campaign;

public partial class ExpeditionMissionSelectSubPanel
{
    public Blueprint<ExpeditionMissionSelectPopup>? missionSelectPopupPanelBlueprint;

    /// <summary>The one popup of the map, made at its first opening and reused.</summary>
    public ExpeditionMissionSelectPopup? missionSelectPopupInstance { get; private set; }

    public void HidePopup()
    {
        clickLimiter?.SetActive(false);
        if (missionSelectPopupInstance is { IsDestroyed: false, SceneObject.ActiveSelf: true } popup)
        {
            SharedPlayerUtils.GetServiceNoErrors<ISoundService>()?.PlayWindowClose();
            popup.SceneObject.SetActive(false);
        }

        // Needed even when no popup object exists, since ShowPopupPanel sets selectedMission and
        // marks the button before it checks for a blueprint.
        if (selectedMission is { } index && GetMissionButton(index) is { } button)
        {
            button.SetSelected(false);
        }

        selectedMission = null;
    }

    public void OnPopupForwardClick() => StepPopup(1);

    public void OnPopupBackClick() => StepPopup(-1);

    private void StepPopup(int by)
    {
        if (missionSelectPopupInstance is not { SceneObject.ActiveSelf: true } popup)
        {
            return;
        }

        if (by > 0)
        {
            popup.OnForwardButtonClick();
        }
        else
        {
            popup.OnBackButtonClick();
        }

        // The index is read after the popup's own handler has run, and passes through
        // OnMissionSelected so that highlight and scroll follow the step.
        OnMissionSelected(popup.missionIndex);
    }

    private void ShowPopupPanel(int index)
    {
        selectedMission = index;
        GetMissionButton(index)?.SetSelected(true);
        clickLimiter?.SetActive(true);
        if (missionSelectPopupPanelBlueprint == null || currentChapter == null || normalModeChapter == null)
        {
            return;
        }

        // A destroyed popup counts as none and is replaced. The arrow listeners are added only on
        // creation; adding them at each opening would make one click step several times.
        if (missionSelectPopupInstance is not { IsDestroyed: false } popup)
        {
            popup = missionSelectPopupPanelBlueprint.Instantiate(SceneObject);
            popup.forwardButton?.OnClick.AddListener(OnPopupForwardClick);
            popup.backButton?.OnClick.AddListener(OnPopupBackClick);
            missionSelectPopupInstance = popup;
        }

        popup.SceneObject.SetActive(true);
        popup.Transform.SetAsLastSibling();
        int normalIndex = normalModeChapter.GetChapterIndex();
        if (GetMissionButton(index) is { } button)
        {
            popup.Init(Context, button, currentChapter, normalIndex, chapterVisualIndex, index, hardModeEnabled);
        }
        else
        {
            popup.Init(Context, currentChapter, normalIndex, chapterVisualIndex, index, hardModeEnabled);
        }
    }
}
