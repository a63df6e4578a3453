using System.Diagnostics;
using System.Reflection;
using Groundwork.Platform.Diagnostics;

namespace Groundwork.Desktop.UI;

/// <summary>
/// Makes missing pictures (the level cards') by running the game itself with the sprite's
/// arguments and a screenshot path, one picture at a time, in the background. Each run has a
/// throw-away data folder, offline, so it never touches the player's progress, and the finished
/// file is moved into place whole, so a card never shows half a picture.
/// </summary>
internal sealed class PictureMaker : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Lock _lock = new();
    private readonly Queue<(string Path, IReadOnlyList<string> Arguments)> _waiting = new();
    private readonly HashSet<string> _asked = [];
    private bool _running;
    private bool _disposed;
    private Process? _child;

    /// <summary>Asks for the picture at <paramref name="path"/> once a run; later asks are ignored.</summary>
    public void Request(string path, IReadOnlyList<string> arguments)
    {
        lock (_lock)
        {
            if (_disposed || !_asked.Add(path)) return;
            _waiting.Enqueue((path, arguments));
            if (_running) return;
            _running = true;
        }
        _ = Task.Run(Work);
    }

    private void Work()
    {
        while (true)
        {
            (string Path, IReadOnlyList<string> Arguments) job;
            lock (_lock)
            {
                if (_disposed || _waiting.Count == 0) { _running = false; return; }
                job = _waiting.Dequeue();
            }
            try { Make(job.Path, job.Arguments); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or System.ComponentModel.Win32Exception)
            {
                Log.Warning($"Could not make the picture {Path.GetFileName(job.Path)}: {e.Message}");
            }
        }
    }

    private void Make(string path, IReadOnlyList<string> arguments)
    {
        var scratch = Path.Combine(Path.GetTempPath(), "groundwork-pictures", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            File.WriteAllText(Path.Combine(scratch, "settings.json"), """{ "network": { "Reachability": "offline" } }""");
            var shot = Path.Combine(scratch, "picture.png");
            var start = SelfStart();
            foreach (var a in arguments) start.ArgumentList.Add(a);
            foreach (var a in new[] { "--data-dir", scratch, "--screenshot", shot }) start.ArgumentList.Add(a);
            using var child = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
            lock (_lock) _child = child;
            child.StandardOutput.ReadToEndAsync();
            child.StandardError.ReadToEndAsync();
            if (!child.WaitForExit(Patience)) child.Kill(entireProcessTree: true);
            child.WaitForExit();
            lock (_lock) _child = null;
            if (child.ExitCode != 0 || !File.Exists(shot)) throw new InvalidOperationException($"the game ended with {child.ExitCode}");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Move(shot, path, overwrite: true);
        }
        finally
        {
            try { Directory.Delete(scratch, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>This game again: its own executable, or the dotnet host with the game's dll.</summary>
    private static ProcessStartInfo SelfStart()
    {
        var process = Environment.ProcessPath ?? throw new InvalidOperationException("the game's own path is unknown");
        var start = new ProcessStartInfo(process) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, CreateNoWindow = true };
        if (Path.GetFileNameWithoutExtension(process).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetEntryAssembly()?.Location ?? throw new InvalidOperationException("the game's dll is unknown"));
        return start;
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _disposed = true;
            _waiting.Clear();
            try { _child?.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        }
    }
}
