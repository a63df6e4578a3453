/*
 * Holds the engine's name as a constant, which referencing assemblies copy when compiled.
 */
namespace Groundwork.Platform.Core;

public static class EngineInfo
{
    public const string Name = "Groundwork";
}
