using System.Globalization;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Vehicles;

namespace Groundwork.Desktop.App;

/// <summary>
/// --trace-file: one line per headless frame with the clocks, the posted work run so far and the
/// player's pose, so two runs of the same level can be diffed to the first frame they part.
/// </summary>
internal sealed class FrameTrace : IDisposable
{
    private readonly StreamWriter _writer;

    private FrameTrace(string path)
    {
        _writer = new StreamWriter(Platform.Storage.PrivateFiles.Open(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = false };
        _writer.WriteLine("frame\ttime\tunscaled\ttimescale\tposted\tscene\tbodies\tplayer");
    }

    /// <summary>A trace when the run asked for one, else null (and nothing is traced). Throws what
    /// the disk throws when the file cannot be made.</summary>
    public static FrameTrace? Open(string? path) => path is null ? null : new FrameTrace(path);

    public void Write(int frame, Engine engine)
    {
        var clock = engine.Clock;
        var player = engine.GetSystem<VehicleSystem>()?.ActivePlayer;
        var pose = player is null ? "-" : Pose(player.Transform);
        _writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{frame}\t{clock.TimeSinceStart:R}\t{clock.UnscaledTime:R}\t{clock.TimeScale:R}\t{engine.MainThread.RunCount}\t{engine.Scenes.ActiveScene.Name}\t{Bodies(engine):x8}\t{pose}"));
    }

    /// <summary>A digest of every active body's pose: two runs part on the first frame it differs.</summary>
    private static uint Bodies(Engine engine)
    {
        var hash = 2166136261u;
        foreach (var o in engine.Objects)
        {
            if (!o.ActiveInHierarchy || o.GetComponent<Rigidbody>() is null) continue;
            var (p, r) = (o.Transform.Position, o.Transform.Rotation);
            foreach (var f in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W])
                hash = (hash ^ BitConverter.SingleToUInt32Bits(f)) * 16777619u;
        }
        return hash;
    }

    private static string Pose(Transform t) =>
        string.Create(CultureInfo.InvariantCulture, $"{t.Position.X:R} {t.Position.Y:R} {t.Position.Z:R} {t.Rotation.X:R} {t.Rotation.Y:R} {t.Rotation.Z:R} {t.Rotation.W:R}");

    public void Dispose() => _writer.Dispose();
}
