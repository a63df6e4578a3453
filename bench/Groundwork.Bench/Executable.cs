namespace Groundwork.Bench;

/// <summary>The game the process-level figures launch: --exe PATH, or the Release build of this checkout.</summary>
internal static class Executable
{
    public static string Path(string[] args)
    {
        var i = Array.IndexOf(args, "--exe");
        if (i >= 0 && i + 1 < args.Length) return args[i + 1];
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(System.IO.Path.Combine(dir.FullName, "Groundwork.sln"))) dir = dir.Parent;
        return System.IO.Path.Combine(dir?.FullName ?? ".", "src", "Groundwork.Desktop", "bin", "Release", "net10.0", "Groundwork.Desktop");
    }
}
