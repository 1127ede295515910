using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Locations;
using Zorvikar.Client.Ui.Contracts.Marches;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets.Loading;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;

namespace Zorvikar.Client.Features.Marches;

/// <summary>
/// The landmarks of one realm an alliance can secure now. The list is asked for on every opening, the window
/// held in its loading state until the answer (or a failure) has come, and the rows are drawn once both the
/// window's assets and the list are in.
/// </summary>
public sealed class ActiveLandmarksPanel : ZorvikContentPanel, IActiveLandmarksContent
{
    public const string ContentKey = "ActiveLandmarksPanel";
    public const string headerText = "available_landmarks_header";

    public static readonly Blueprint<ActiveLandmarksPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create(ContentKey, root =>
    {
        RectTransform rect = root.EnsureRectTransform().Stretch();
        ActiveLandmarksPanel panel = root.AddComponent<ActiveLandmarksPanel>();
        panel.content = ActiveLandmarksContentPanel.Build(rect);
        Image star = UiObjects.Create<Image>("Star Template", rect);
        star.Color = Color.White;
        star.SceneObject.SetActive(false);
        panel.rarityIconBlueprint = star;
        return panel;
    });

    public long realmUid { get; private set; }

    public List<Location>? locationList { get; private set; }

    public ActiveLandmarksContentPanel? content { get; private set; }

    public Image? rarityIconBlueprint { get; private set; }

    /// <summary>
    /// Called before the window is shown. The last list is dropped here, so a failed request shows the
    /// no-landmarks element instead of the previous opening's landmarks, perhaps of another realm.
    /// </summary>
    public void Init(long realm)
    {
        realmUid = realm;
        locationList = null;
        content?.Clear();
    }

    public override IContentLoader? GetContentLoader()
    {
        var securables = new SecurableContentLoader(realmUid);
        securables.LocationsReceived += (sender, _) => locationList = sender as List<Location>;
        return new ParallelContentLoader(false, new PanelContentLoader(this), securables);
    }

    public override void SetHeader() =>
        GetWindow()?.SetHeaderText(LanguageContext.GetScriptText(headerText, "Available Landmarks")?.ToUpperInvariant(), false);

    public override void OnPanelContentShown()
    {
        base.OnPanelContentShown();
        InitPanel();
    }

    private void InitPanel() => content?.Init(Context, locationList, rarityIconBlueprint);
}
