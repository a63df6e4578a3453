using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Frontend;

/// <summary>The "consent" section of the settings file: the stored keys of the consent dialog.</summary>
public sealed class ConsentSettings
{
    public const string SectionName = "consent";

    /// <summary>Holds the player's answer: 1 agreed, 0 declined.</summary>
    public string AnswerKey { get; set; } = "ConsentPersonalisedAds";

    /// <summary>Holds 1 once the question has been answered.</summary>
    public string AskedKey { get; set; } = "ConsentAsked";

    /// <summary>The section in <paramref name="engine"/>\'s settings.</summary>
    public static ConsentSettings For(Engine engine) => SettingsFile.For(engine).Section<ConsentSettings>(SectionName);
}
