using Groundwork.Platform.Core;
using Groundwork.Platform.Settings;

namespace Groundwork.Game.Frontend;

/// <summary>The "links" section of the settings file: the pages the menus open in the browser.
/// Only http and https addresses are ever opened.</summary>
public sealed class LinkSettings
{
    public const string SectionName = "links";

    /// <summary>The game's page in the store (rate the game).</summary>
    public string StorePage { get; set; } = "https://www.example.com/groundwork/store";

    /// <summary>The developer's page in the store (more apps).</summary>
    public string DeveloperPage { get; set; } = "https://www.example.com/groundwork/more-games";

    public string PrivacyPolicy { get; set; } = "https://www.example.com/groundwork/privacy-policy";

    /// <summary>The section in <paramref name="engine"/>\'s settings.</summary>
    public static LinkSettings For(Engine engine) => SettingsFile.For(engine).Section<LinkSettings>(SectionName);
}
