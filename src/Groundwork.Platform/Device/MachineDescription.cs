using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.Arm;
using System.Runtime.Intrinsics.X86;
using System.Text;

namespace Groundwork.Platform.Device;

/// <summary>
/// The computer a run is simulated on, as far as it can change a run: the CPU with the instruction sets the runtime
/// chose to use in this process (the runtime's switches can turn them off), and the runtime and operating system.
/// A replay carries both, so a playback that parts from its recording names the two machines.
/// </summary>
public static class MachineDescription
{
    private static readonly Lazy<string> CpuText = new(DescribeCpu);

    /// <summary>The CPU, e.g. "x64 AMD EPYC; SSE4.2 AVX AVX2 FMA AVX-512; vectors 256 bit". Never empty.</summary>
    public static string Cpu => CpuText.Value;

    /// <summary>The runtime and operating system, e.g. ".NET 10.0.0; Linux 6.1 (Debian 12)".</summary>
    public static string Runtime { get; } = $"{RuntimeInformation.FrameworkDescription}; {RuntimeInformation.OSDescription}".Trim();

    private static string DescribeCpu()
    {
        var text = new StringBuilder(RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant());
        if (ModelName() is { Length: > 0 } model) text.Append(' ').Append(model);
        text.Append("; ").Append(InstructionSets());
        text.Append(CultureInfo.InvariantCulture, $"; vectors {Vector<byte>.Count * 8} bit");
        return text.ToString();
    }

    private static string InstructionSets()
    {
        var sets = new List<string>();
        if (!Vector128.IsHardwareAccelerated) sets.Add("no SIMD");
        if (Sse42.IsSupported) sets.Add("SSE4.2");
        else if (Sse2.IsSupported) sets.Add("SSE2");
        if (Avx.IsSupported) sets.Add("AVX");
        if (Avx2.IsSupported) sets.Add("AVX2");
        if (Fma.IsSupported) sets.Add("FMA");
        if (Avx512F.IsSupported) sets.Add("AVX-512");
        if (AdvSimd.IsSupported) sets.Add("NEON");
        return string.Join(' ', sets);
    }

    /// <summary>The CPU's marketing name where the system offers it without running anything.</summary>
    private static string? ModelName()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return Environment.GetEnvironmentVariable("PROCESSOR_IDENTIFIER")?.Trim();
            if (!OperatingSystem.IsLinux() || !File.Exists("/proc/cpuinfo")) return null;
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
            {
                // x64 says "model name", arm64 kernels often only "CPU part"; the first CPU stands for all.
                var colon = line.IndexOf(':', StringComparison.Ordinal);
                if (colon > 0 && line.AsSpan(0, colon).Trim() is "model name" or "Model") return line[(colon + 1)..].Trim();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        return null;
    }
}
