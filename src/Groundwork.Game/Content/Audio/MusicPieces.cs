using Groundwork.Game.Model;
using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The music of the menus and of each site, by scene name. Each piece is made the first time it
/// is needed, on a worker when the sound is heard (<see cref="AudioClip.PrepareInBackground"/>),
/// and never in silent runs, which only need its length.
/// </summary>
public static class MusicPieces
{
    private static readonly Lazy<AudioClip> menu = new(() => Piece(MusicScores.Menu()));

    private static readonly Dictionary<string, Lazy<AudioClip>> sites = new(StringComparer.Ordinal)
    {
        [SceneTable.OffRoad] = new(() => Piece(MusicScores.OffRoad())),
        [SceneTable.City] = new(() => Piece(MusicScores.City())),
        [SceneTable.Tunnel] = new(() => Piece(MusicScores.Tunnel())),
        [SceneTable.Story] = new(() => Piece(MusicScores.Story())),
        [SceneTable.Lifter] = new(() => Piece(MusicScores.Lifter())),
        [SceneTable.Road] = new(() => Piece(MusicScores.Road())),
    };

    /// <summary>The menus' piece.</summary>
    public static AudioClip Menu => menu.Value;

    /// <summary>The piece of a gameplay scene; the menus' piece for any other scene.</summary>
    public static AudioClip For(string sceneName) => sites.TryGetValue(sceneName, out var piece) ? piece.Value : Menu;

    /// <summary>Every site's piece by scene name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> Sites => sites.ToDictionary(s => s.Key, s => s.Value.Value);

    private static AudioClip Piece(MusicScore score) =>
        AudioClip.Deferred(score.Name, MusicArranger.Frames(score), () => MusicArranger.Render(score), Synth.SampleRate, channels: 2);
}
