using System.Text.Json.Serialization;
using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Cameras;

/// <summary>The "levers" section of the settings file: the excavator's lever pattern, ISO unless the
/// player picks SAE in the level's settings.</summary>
public sealed class LeverSettings
{
    public const string SectionName = "levers";

    [JsonConverter(typeof(JsonStringEnumConverter<LeverPattern>))]
    public LeverPattern Pattern { get; set; } = LeverPattern.ISO;

    /// <summary>The section in <paramref name="engine"/>\'s settings.</summary>
    public static LeverSettings For(Engine engine) => SettingsFile.For(engine).Section<LeverSettings>(SectionName);

    /// <summary>Keeps the player's choice in the settings file.</summary>
    public static void Choose(Engine engine, LeverPattern pattern) =>
        SettingsFile.For(engine).Store(SectionName, new LeverSettings { Pattern = pattern });

    /// <summary>The controls help's line for the pattern in use.</summary>
    public static (string Keys, string Use) HelpRow(Engine engine) => For(engine).Pattern == LeverPattern.ISO
        ? ("ISO: left swing + arm, right boom + bucket", "Excavator levers")
        : ("SAE: left swing + boom, right arm + bucket", "Excavator levers");

    /// <summary>
    /// The sign from a lever pushed forward (+1) to the arm's angle: forward the arm goes out, which
    /// lowers its angle. The boom's angle rises as it goes down, as a lever pushed forward asks.
    /// </summary>
    public const float ArmPushSign = -1f;

    /// <summary>The named axis that works the arm: the left lever's fore and aft with ISO, the right's with SAE.</summary>
    public static string ArmAxis(LeverPattern pattern) => pattern == LeverPattern.ISO ? FreeLookCam1.BoomAxis : FreeLookCam1.TiltAxis;

    /// <summary>The named axis that works the boom: the other lever's fore and aft.</summary>
    public static string BoomAxisFor(LeverPattern pattern) => pattern == LeverPattern.ISO ? FreeLookCam1.TiltAxis : FreeLookCam1.BoomAxis;
}
