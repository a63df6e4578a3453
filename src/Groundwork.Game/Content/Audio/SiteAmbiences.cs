using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Audio;

namespace Groundwork.Game.Content.Audio;

/// <summary>
/// The ambience of every gameplay site, by scene name, made on first use: a site plays its
/// entry as soon as its scene opens, whoever builds the scene.
/// </summary>
public static class SiteAmbiences
{
    private static readonly Lazy<Platform.Audio.AudioClip> snowCrunch = new(AmbienceBeds.SnowCrunch);

    private static readonly Dictionary<string, Lazy<SiteAmbience>> sites = new(StringComparer.Ordinal)
    {
        // Open snow: wind gusting over the drifts, the snow crunching under the wheels, crows.
        [SceneTable.OffRoad] = new(() => new SiteAmbience
        {
            Bed = AmbienceBeds.Wind("OffRoadWind", 280, 650, 0.25f, 601),
            BedVolume = 0.3f,
            Surface = snowCrunch.Value,
            Events = [AmbienceEvents.Crow(611), AmbienceEvents.Crow(612)],
            EventGap = (7f, 16f),
            EventVolume = (0.15f, 0.3f),
        }),
        // A site between streets: traffic hum, a horn now and then, cars going by.
        [SceneTable.City] = new(() => new SiteAmbience
        {
            Bed = AmbienceBeds.Traffic(),
            BedVolume = 0.32f,
            Events = [AmbienceEvents.DistantHorn(), AmbienceEvents.CarPassing(), AmbienceEvents.CarPassing()],
            EventGap = (5f, 12f),
            EventVolume = (0.2f, 0.4f),
        }),
        // Under the mountain: still air, water dripping and echoing, a hammer far down the bore.
        [SceneTable.Tunnel] = new(() => new SiteAmbience
        {
            Bed = AmbienceBeds.TunnelAir(),
            BedVolume = 0.35f,
            Room = RoomAcoustics.Tunnel,
            Events = [AmbienceEvents.Drip(621), AmbienceEvents.Drip(622), AmbienceEvents.Drip(623), AmbienceEvents.Drip(624), AmbienceEvents.TunnelKnock()],
            EventGap = (1.5f, 5f),
            EventVolume = (0.2f, 0.45f),
        }),
        // The valley: a soft breeze, birds all round, a village bell and a dog in the distance.
        [SceneTable.Story] = new(() => new SiteAmbience
        {
            Bed = AmbienceBeds.Wind("ValleyBreeze", 200, 320, 0f, 631),
            BedVolume = 0.3f,
            Surface = snowCrunch.Value,
            SurfaceVolume = 0.45f,
            Events = [AmbienceEvents.Bird(641), AmbienceEvents.Bird(642), AmbienceEvents.Bird(643), AmbienceEvents.Bird(644), AmbienceEvents.VillageBell(), AmbienceEvents.DistantDog()],
            EventGap = (1.5f, 6f),
            EventVolume = (0.15f, 0.35f),
        }),
        // The forklift yard's warehouse: room tone, mains hum, a roof fan, steel dropped somewhere.
        [SceneTable.Lifter] = new(() => new SiteAmbience
        {
            Bed = AmbienceBeds.Warehouse(),
            BedVolume = 0.3f,
            Events = [AmbienceEvents.WarehouseClank()],
            EventGap = (6f, 14f),
            EventVolume = (0.15f, 0.3f),
        }),
        // The mountain pass: wind with a howl over the ridge, snow on the road, a crow. The wind
        // stays under the truck's engine, which the player has to hear to drive.
        [SceneTable.Road] = new(() => new SiteAmbience
        {
            Bed = AmbienceBeds.Wind("PassWind", 340, 800, 0.35f, 651),
            BedVolume = 0.18f,
            Surface = snowCrunch.Value,
            Events = [AmbienceEvents.Crow(661)],
            EventGap = (10f, 20f),
            EventVolume = (0.12f, 0.25f),
        }),
    };

    /// <summary>The ambience of a scene, or null for scenes without one (the menus).</summary>
    public static SiteAmbience? For(string sceneName) => sites.TryGetValue(sceneName, out var site) ? site.Value : null;

    /// <summary>The scenes that have an ambience.</summary>
    public static IReadOnlyCollection<string> Scenes => sites.Keys;
}
