namespace Groundwork.Platform.Device;

/// <summary>What the operating system provides to the game. <see cref="AppServices"/> checks
/// every request before it reaches a backend.</summary>
public interface IAppServices
{
    /// <summary>Hands an address, already checked to be absolute http or https, to the system's opener.</summary>
    void OpenAddress(Uri address);

    /// <summary>Physical memory available to the process, in megabytes.</summary>
    int SystemMemoryMB { get; }

    /// <summary>The network state as the machine's interfaces show it.</summary>
    NetworkReachability DetectReachability();
}
