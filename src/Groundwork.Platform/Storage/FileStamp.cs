namespace Groundwork.Platform.Storage;

/// <summary>What a file's header says about it.</summary>
/// <param name="Format">The file's format number.</param>
/// <param name="GameVersion">The version of the game that wrote it; null for formats from before files carried
/// it, or when the header's version could not be read.</param>
public sealed record FileStamp(int Format, string? GameVersion);
