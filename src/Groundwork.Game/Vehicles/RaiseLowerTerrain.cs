/*
 * Lowers the ground of a gameplay level under the machines' tools, driven by shared flags in
 * GlobalScripts rather than by its own collision handling. Awake publishes the component and
 * settles which terrain is myTerrain; Start then measures and snapshots that terrain, so the
 * choice must come first. Update turns each active tool's position into an offset from the terrain
 * and hands it to TerrainPatch, which edits the heights. ResetTerrain writes the snapshot back, on
 * quit or when called from outside.
 */
using System.Numerics;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Physics;
using Groundwork.Platform.Terrain;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The terrain component of a gameplay scene: picks the level's terrain, snapshots it, digs
/// every frame while the shared flags say a tool is in the ground, completes bucket fills and
/// restores the ground when the level ends. The bucket counting and truck tipping of the
/// dig-and-load mission are in the Loading part.
/// </summary>
public sealed partial class RaiseLowerTerrain : TerrainDigComponent
{
    /// <summary>Every dig lowers by this much of the terrain's height.</summary>
    public const float DigStep = -0.0005f;

    /// <summary>
    /// Returned by ref, so reading or assigning it works directly on the slot held for the current
    /// engine.
    /// </summary>
    public static ref RaiseLowerTerrain? instance => ref Run.instance;

    public ModeType currentMode = ModeType.CITY;
    public List<Terrain?> Terrain = [];
    public Transform? Diggerposition;
    public Transform? diggerPosition1;
    public Transform? SnowRollerDiggerPostion;
    public MeshCollider? bucketCol;
    public GameObject? BucketMud;
    public GameObject? BucketMud1;

    private static int Level => GlobalScripts.CurrLevelIndex;

    protected override void Awake()
    {
        instance = this;
        ChooseTerrain();
    }

    private void ChooseTerrain()
    {
        var choice = TerrainSlotTable.For(currentMode, Level);
        if (choice.MakeBucketTrigger && bucketCol is not null) bucketCol.IsTrigger = true;
        // This terrain is only made visible; myTerrain stays as it was, so digging and restoring
        // do not follow it.
        if (choice.ShowOnly is { } shown && Candidate(shown) is { } onlyShown) onlyShown.GameObject.SetActive(true);
        if (choice.Slot is { } slot)
        {
            // A slot past the end of the list, or an empty entry, keeps the myTerrain already set,
            // and that one is activated instead.
            if (Candidate(slot) is { } chosen) myTerrain = chosen;
            myTerrain?.GameObject.SetActive(true);
        }
    }

    private Terrain? Candidate(int slot) => slot < Terrain.Count ? Terrain[slot] : null;

    /// <summary>
    /// Subscribed only while enabled, so a disabled component does not restore the ground on quit.
    /// </summary>
    protected override void OnEnable() => AppServices.QuitRequested += OnApplicationQuit;
    protected override void OnDisable() => AppServices.QuitRequested -= OnApplicationQuit;

    protected override void Start()
    {
        if (myTerrain?.TerrainData is { } data)
        {
            ReadSizes(data);
            // Must run before the first dig, since ResetTerrain can only return to the heights
            // held here.
            TakeSnapshot(data);
        }
        SetUpTruck();
    }

    protected override void Update()
    {
        EmptyBucket();

        if (GlobalScripts.LoaderbucketinGround && TerrainSlotTable.LoaderDigs(currentMode, Level) && diggerPosition1 is not null && myTerrain is not null)
        {
            // Digging works in offsets from the terrain's origin: a tool at x 105 over a terrain
            // at x 100 digs at 5.
            pos = diggerPosition1.Position - myTerrain.Transform.Position;
            raiselowerTerrainArea(pos, 3, 3, SmoothArea, DigStep);
        }

        if (GlobalScripts.SnowRollerDiggerInGround && TerrainSlotTable.SnowRollerDigs(currentMode, Level) && SnowRollerDiggerPostion is not null && myTerrain is not null)
        {
            pos = SnowRollerDiggerPostion.Position - myTerrain.Transform.Position;
            raiselowerTerrainArea(pos, 20, 20, SmoothArea, DigStep);
        }

        if (GlobalScripts.bucketinGround && GlobalScripts.bucketMoved && Diggerposition is not null && myTerrain is not null)
        {
            pos = Diggerposition.Position - myTerrain.Transform.Position;
            raiselowerTerrainArea(pos, 4, 4, SmoothArea, DigStep);
            // The fill completes once: it clears bucketEmpty, which must be set again before
            // another. It also clears bucketMoved, which stops this digging until the bucket is
            // reported moving again.
            if (GlobalScripts.bucketEmpty && GlobalScripts.RequiredAngleFill)
            {
                // A second pass at the same spot, so the frame that fills the bucket digs twice.
                raiselowerTerrainArea(pos, 4, 4, SmoothArea, DigStep);
                GlobalScripts.bucketfilled = true;
                GlobalScripts.bucketEmpty = false;
                GlobalScripts.bucketMoved = false;
                if (Level == 6) BucketMud1?.SetActive(true);
                else BucketMud?.SetActive(true);
                GlobalScripts.BucketAudioFilling = true;
                Invoke(nameof(AudioOff), 2f);
            }
        }

        TipTruck();
    }

    private void AudioOff() => GlobalScripts.BucketAudioFilling = false;

    public void raiselowerTerrainArea(Vector3 point, int lenx, int lenz, int smooth, float incdec)
    {
        if (myTerrain?.TerrainData is not { } data) return;
        TerrainPatch.AreaDig(data, xResolution, zResolution, point, lenx, lenz, smooth, incdec);
    }

    public void raiselowerTerrainPoint(Vector3 point, float incdec)
    {
        if (myTerrain?.TerrainData is not { } data || heights is null) return;
        TerrainPatch.PointEdit(data, heights, xResolution, zResolution, point, incdec);
    }

    public void TextureDeformation(Vector3 point, float craterSizeInMeters, int textureIDnum)
    {
        if (myTerrain?.TerrainData is not { } data) return;
        TerrainPatch.TextureStamp(data, GetNormalizedPositionRelativeToTerrain(point, myTerrain), craterSizeInMeters, textureIDnum);
    }

    /// <summary>
    /// The origin comes from the terrain passed in but the size from myTerrain when there is one,
    /// so the two match when callers pass myTerrain, as TextureDeformation does.
    /// </summary>
    public Vector3 GetNormalizedPositionRelativeToTerrain(Vector3 point, Terrain terrain) =>
        TerrainPatch.Normalized(point, terrain.Transform.Position, (myTerrain ?? terrain).TerrainData?.Size ?? Vector3.One);

    public Vector3 GetRelativeTerrainPositionFromPos(Vector3 point, Terrain terrain, int mapWidth, int mapHeight)
    {
        var n = GetNormalizedPositionRelativeToTerrain(point, terrain);
        // Scales the 0 to 1 position to map cells without rounding: 0.5 on a map 512 wide gives
        // 256. Height is dropped.
        return new Vector3(n.X * mapWidth, 0, n.Z * mapHeight);
    }

    /// <summary>Puts back the ground as it was when the level started (result dialogs call this).</summary>
    public void ResetTerrain()
    {
        if (myTerrain is null) return;
        myTerrain.GameObject.SetActive(true);
        if (myTerrain.TerrainData is { } data) RestoreSnapshot(data);
    }

    private void OnApplicationQuit() => ResetTerrain();

    protected override void OnDestroy()
    {
        // Cleared only if still this one, so a component that registered later keeps its place.
        if (instance == this) instance = null;
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public RaiseLowerTerrain? instance;
    }
}
