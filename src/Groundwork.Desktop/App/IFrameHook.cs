namespace Groundwork.Desktop.App;

/// <summary>A desktop backend that needs the window's frame (audio device, extra input):
/// called around each engine step and released when the window closes.</summary>
public interface IFrameHook : IDisposable
{
    /// <summary>After the devices are read into the engine's input, before the engine steps.</summary>
    void BeforeStep(float realDelta) { }

    /// <summary>After the engine stepped, before the frame is drawn.</summary>
    void AfterStep(float realDelta) { }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA1816", Justification = "Most hooks hold nothing to free; none has a finalizer.")]
    void IDisposable.Dispose() { }
}
