using System.Globalization;

namespace Groundwork.Platform.Device;

/// <summary>Reads how much memory the machine gives the process.</summary>
internal static class MemoryProbe
{
    private const long BytesPerMegabyte = 1024 * 1024;

    public static int TotalMB()
    {
        var bytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;
        if (bytes <= 0 && OperatingSystem.IsLinux())
        {
            bytes = ReadMemInfoKilobytes("/proc/meminfo") * 1024;
        }

        return (int)Math.Clamp(bytes / BytesPerMegabyte, 0, int.MaxValue);
    }

    /// <summary>The MemTotal line of a meminfo file, in kilobytes; 0 when it cannot be read.</summary>
    public static long ReadMemInfoKilobytes(string path)
    {
        try
        {
            foreach (var line in File.ReadLines(path))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
                {
                    continue;
                }

                var number = line["MemTotal:".Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries);
                return number.Length > 0 && long.TryParse(number[0], NumberStyles.None, CultureInfo.InvariantCulture, out var kb) ? kb : 0;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No meminfo: the size stays unknown.
        }

        return 0;
    }
}
