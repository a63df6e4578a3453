namespace Groundwork.Tests.Support;

/// <summary>
/// Process settings that make this computer answer as another one would: the runtime's instruction-set switches
/// (as on a CPU without AVX-512, AVX2, FMA, AVX, SSE4, or any SIMD, or with narrower vectors) and the C library's
/// (as its maths picks its code on a CPU without FMA or AVX). Switches the runtime no longer reads are kept, so the
/// table still holds where they count again.
/// </summary>
public static class CpuSwitches
{
    /// <summary>A CPU without FMA or AVX, as Linux's C library sees it (its maths picks its code by CPU).</summary>
    public const string NoFmaLibrary = "GLIBC_TUNABLES=glibc.cpu.hwcaps=-AVX2,-FMA,-AVX512F,-AVX";

    /// <summary>Every switch below at once.</summary>
    public const string AllOff = NoFmaLibrary + " DOTNET_EnableAVX512F=0 DOTNET_EnableAVX512=0 DOTNET_EnableAVX2=0 DOTNET_EnableFMA=0"
        + " DOTNET_EnableAVX=0 DOTNET_EnableSSE41=0 DOTNET_EnableSSE42=0 DOTNET_EnableHWIntrinsic=0 DOTNET_PreferredVectorBitWidth=128";

    /// <summary>Each switch alone, then all of them.</summary>
    public static readonly string[] Each =
    [
        "DOTNET_EnableAVX512F=0",
        "DOTNET_EnableAVX512=0",
        "DOTNET_EnableAVX2=0",
        "DOTNET_EnableFMA=0",
        "DOTNET_EnableAVX=0",
        "DOTNET_EnableSSE41=0",
        "DOTNET_EnableSSE42=0",
        "DOTNET_EnableHWIntrinsic=0",
        "DOTNET_PreferredVectorBitWidth=128",
        NoFmaLibrary,
        AllOff,
    ];
}
