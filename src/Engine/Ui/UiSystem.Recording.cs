using Zorvikar.Engine.Ui.Rendering;

namespace Zorvikar.Engine.Ui;

public sealed partial class UiSystem
{
    /// <summary>
    /// From the next frame on, records what each frame draws (a test reads the frame a player would see); one
    /// recording at a time. Drawing allocates nothing for it until asked.
    /// </summary>
    public DrawnFrame RecordDrawing()
    {
        if (Drawer.Recording is not null)
        {
            throw new InvalidOperationException("The frame is recorded already: dispose that recording first.");
        }

        var frame = new DrawnFrame(this, lastRecordedCount);
        Drawer.Recording = frame;
        return frame;
    }

    internal void StopRecording(DrawnFrame frame)
    {
        if (ReferenceEquals(Drawer.Recording, frame))
        {
            Drawer.Recording = null;
            lastRecordedCount = frame.Count;
        }
    }

    // How many graphics the last recording held when it stopped.
    private int lastRecordedCount;
}
