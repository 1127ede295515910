namespace Zorvikar.Engine.Devices;

/// <summary>A clipboard that lives in memory: the headless backend's, and the fallback of a backend without one.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string text = string.Empty;

    public string GetText() => text;

    public void SetText(string text) => this.text = text ?? string.Empty;
}
