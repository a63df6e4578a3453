/*
 * Builds a headless host around one scene made by a delegate, and finds components in it by object
 * name.
 */
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Scenes;

namespace Groundwork.Tests.Media;

/// <summary>A one-scene engine whose scene is built by the test.</summary>
internal static class MediaScene
{
    public static HeadlessHost Start(Action build)
    {
        var host = new HeadlessHost(new BuildSettings().Add("Media", build));
        host.StartScene("Media");
        return host;
    }

    /// <summary>
    /// An absent object and an absent component end in the same exception, so callers get a
    /// non-null result.
    /// </summary>
    public static T Find<T>(this HeadlessHost host, string name) where T : Component =>
        host.FindAny(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} on '{name}'.");
}
