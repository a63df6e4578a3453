namespace Groundwork.Platform.Device;

/// <summary>What the operating system provides to the game. <see cref="AppServices"/> checks
/// every request before it reaches a backend.</summary>
public interface IAppServices
{
    /// <summary>Hands an address to the system's opener, already checked to be absolute http or https, or the
    /// file address of an existing local folder.</summary>
    void OpenAddress(Uri address);

    /// <summary>Physical memory available to the process, in megabytes.</summary>
    int SystemMemoryMB { get; }

    /// <summary>The network state as the machine's interfaces show it.</summary>
    NetworkReachability DetectReachability();
}
