using Zorvikar.Client.Core.Language;
using Zorvikar.Client.Data.Model.Timers;
using Zorvikar.Client.Framework.Logging;
using Zorvikar.Client.Ui.Contracts.Shop;
using Zorvikar.Client.Ui.Framework;
using Zorvikar.Client.Ui.Widgets;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.Shop;

/// <summary>
/// The speed-up window of one running job: its header, the row that finishes it at once and the speed-up items for
/// it. Once a second the header and the instant row follow the time left; the window leaves when the job is done.
/// </summary>
public partial class SpeedUpPanel : ZorvikContentPanel, ISpeedUpContent
{
    public const string HeaderKey = "speed_up_panel_header";

    public Blueprint<SpeedUpObjectComponent>? headerBlueprintReference;
    public SceneObject? headerParent;
    public SpeedUpContainer? speedUpContainer;

    public IBoost? upgradeable { get; private set; }

    public SpeedUpObjectComponent? header { get; private set; }

    /// <summary>The header's time left.</summary>
    public Label? timeText => header?.remainingText;

    public virtual void Init(IBoost? boost)
    {
        upgradeable = boost;
        if (headerBlueprintReference == null || headerParent == null)
        {
            LogUtils.LogError("Speed Up header asset reference in Speed Up panel is null or invalid!");
        }
        else
        {
            if (header == null)
            {
                header = headerBlueprintReference.Instantiate(headerParent);
                header.SceneObject.SetActive(true);
            }

            header.Init(GetContext().AssetTrackers, boost);
        }

        SetHeader();
        speedUpContainer?.PopulateSpeedUpPanel(GetContext(), boost);
        StartRefresh();
    }

    public override void SetHeader()
    {
        string text = LanguageContext.GetScriptText(HeaderKey, "Speed Up") ?? string.Empty;
        if (text.Length > 0)
        {
            GetWindow()?.SetHeaderText(text, true);
        }
    }

    public override void OnPanelRefresh()
    {
        base.OnPanelRefresh();
        if (upgradeable != null)
        {
            StartRefresh();
        }
    }

    /// <summary>The instant row and the header follow the time left; a job without time left closes the window.</summary>
    public void UpdateProgress()
    {
        if (upgradeable == null)
        {
            return;
        }

        if (upgradeable.GetTimer() is { } timer && timer.GetTimeRemaining() > 0)
        {
            speedUpContainer?.UpdateInstantComplete();
            header?.RefreshDetails();
            return;
        }

        CancelInvoke(nameof(UpdateProgress));
        if (!ActivityManager.Back())
        {
            ActivityManager.Close(true);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (upgradeable != null)
        {
            StartRefresh();
        }
    }

    protected override void OnDisable()
    {
        CancelInvoke(nameof(UpdateProgress));
        base.OnDisable();
    }

    // The first run at once, then once a second, never twice over.
    private void StartRefresh()
    {
        if (IsInvoking(nameof(UpdateProgress)) || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        InvokeRepeating(nameof(UpdateProgress), UpdateProgress, 1f, 1f);
        UpdateProgress();
    }
}
