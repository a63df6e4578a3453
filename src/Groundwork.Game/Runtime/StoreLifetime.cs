using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Storage;

namespace Groundwork.Game.Runtime;

/// <summary>Keeps the player's store open for the engine's life and writes it out when the game ends.</summary>
internal sealed class StoreLifetime(KeyValueStore store) : IEngineSystem, IDisposable
{
    public KeyValueStore Store { get; } = store;

    public void Dispose()
    {
        Store.Flush();
        if (Store.SaveFailing) Log.Warning("Progress could not be saved to disk this run; it was kept in memory only.");
        Log.CloseFile();
    }
}
