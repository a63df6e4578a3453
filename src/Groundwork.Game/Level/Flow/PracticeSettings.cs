using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Level.Flow;

/// <summary>
/// The "practice" section of the settings file: the level list's practice switch. A level started
/// with it on runs without the countdown and the failure volumes, and its success pays no coins
/// and writes no progress.
/// </summary>
public sealed class PracticeSettings
{
    public const string SectionName = "practice";

    public bool Enabled { get; set; }

    public static PracticeSettings For(Engine engine) => SettingsFile.For(engine).Section<PracticeSettings>(SectionName);

    /// <summary>Whether the level being played is a practice run.</summary>
    public static bool IsOn(Engine engine) => For(engine).Enabled;

    public void Save(Engine engine) => SettingsFile.For(engine).Store(SectionName, this);
}
