/*
 * Keeps a status line in step with the selected brakka's state. SetSelection stores the brakka,
 * writes the line at once and restarts the refresh routine, while enabling and disabling the panel
 * start and stop that same routine. All of them go through StartUpdater and StopUpdater, which
 * share one handle so that no second routine runs beside the first.
 */
using System.Collections;
using Zorvikar.Client.Features.WorldMap.Brakka;
using Zorvikar.Client.Features.WorldMap.Objects;
using Zorvikar.Client.Ui.Widgets.Panels;
using Zorvikar.Engine;
using Zorvikar.Engine.Blueprints;
using Zorvikar.Engine.Routines;
using Zorvikar.Engine.Ui;
using Zorvikar.Engine.Ui.Graphics;
using Zorvikar.Engine.Ui.Text;

namespace Zorvikar.Client.Features.WorldMap.Info;

/// <summary>A selected brakka's live status line, read again every second while the block is shown.</summary>
public sealed class BrakkaStatusPanel : Component
{
    public const string idlingState = "idling_brakka_state";
    public const string patrollingState = "patrolling_brakka_state";
    public const string huntingState = "hunting_brakka_state";

    public const float RefreshSeconds = 1f;

    public static readonly Blueprint<BrakkaStatusPanel> Blueprint = Zorvikar.Engine.Blueprints.Blueprint.Create("Brakka Status Panel", Build);

    private static readonly Color BlueWaveform = new(0.35f, 0.65f, 1f);

    /// <summary>
    /// Null means no refresh is running; StartUpdater tests this before it starts one.
    /// </summary>
    private Routine? statusTextUpdater;

    public Label? statusText { get; private set; }

    public Image? waveformImage { get; private set; }

    public WorldMapBrakka? brakka { get; private set; }

    public IPanelContext? context { get; private set; }

    /// <summary>
    /// Moving reads as patrolling and Idle as idling; a state without a text of its own, such as
    /// Init, gives "--".
    /// </summary>
    public static string GetStatusText(BrakkaState state) => state switch
    {
        BrakkaState.Moving => InfoParts.Text(patrollingState),
        BrakkaState.Idle => InfoParts.Text(idlingState),
        _ => InfoParts.MissingFigure,
    };

    public void SetContext(IPanelContext? panelContext) => context = panelContext;

    public void SetSelection(WorldMapBrakka? selected)
    {
        brakka = selected;
        // Written directly because StartUpdater does nothing while the panel is inactive, and the
        // line should already be right when it shows.
        ShowState();
        // Stopping first clears the handle; otherwise StartUpdater would keep the old routine and
        // its half-spent wait. With a null selection nothing is started again.
        StopUpdater();
        StartUpdater();
    }

    // The information panel fills its blocks before it shows; the status follows the brakka once it does.
    protected override void OnEnable()
    {
        base.OnEnable();
        StartUpdater();
    }

    protected override void OnDisable()
    {
        // The handle must be cleared here, or the next OnEnable would take the stopped routine for
        // a running one and the line would freeze.
        StopUpdater();
        base.OnDisable();
    }

    private void StartUpdater()
    {
        if (brakka != null && IsActiveAndEnabled && statusTextUpdater == null)
        {
            statusTextUpdater = StartRoutine(UpdateStatus());
        }
    }

    private void StopUpdater()
    {
        if (statusTextUpdater != null)
        {
            StopRoutine(statusTextUpdater);
            statusTextUpdater = null;
        }
    }

    // A brakka that went keeps its last line: the routine ends at its next step.
    private IEnumerator UpdateStatus()
    {
        // Tested again after each wait, since the brakka may be destroyed during that second.
        while (brakka != null && IsAlive(brakka))
        {
            ShowState();
            yield return new WaitForSeconds(RefreshSeconds);
        }

        // Marks a routine that ended by itself as gone, so StopUpdater does not try to stop it.
        statusTextUpdater = null;
    }

    private void ShowState()
    {
        if (brakka == null || !IsAlive(brakka))
        {
            return;
        }

        if (statusText != null)
        {
            statusText.Text = GetStatusText(brakka.GetBrakkaState());
        }

        if (waveformImage != null)
        {
            waveformImage.Color = BlueWaveform;
        }
    }

    private static BrakkaStatusPanel Build(SceneObject root)
    {
        RectTransform rect = InfoParts.Row(root);
        BrakkaStatusPanel panel = root.AddComponent<BrakkaStatusPanel>();
        panel.waveformImage = InfoParts.Icon(rect, "Waveform", BlueWaveform);
        // InfoParts.Icon returns its image hidden, and this one is meant to show from the start.
        panel.waveformImage.SceneObject.SetActive(true);
        panel.statusText = InfoParts.Line(rect, "Status");
        return panel;
    }
}
