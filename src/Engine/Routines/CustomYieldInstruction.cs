namespace Zorvikar.Engine.Routines;

/// <summary>A wait that a routine polls once a frame until <see cref="KeepWaiting"/> turns false.</summary>
public abstract class CustomYieldInstruction
{
    /// <summary>True while the routine that yielded this must keep waiting.</summary>
    public abstract bool KeepWaiting { get; }
}
