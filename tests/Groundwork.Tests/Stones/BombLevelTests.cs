/*
 * Plays the bomb level through the game host from the start button to the success or failure
 * panel. The constructor sets mode and level, opens the tunnel and presses start, so each test
 * begins in a running level. WalkTo steers the worker with held axes, and PlaceCharge uses it to
 * reach the spot and start the countdown. After that, the tests differ in where the worker stands
 * when the blast comes.
 */
using System.Numerics;
using Groundwork.Game.Level.Flow;
using Groundwork.Game.Model;
using Groundwork.Game.Vehicles;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Stones;

/// <summary>The tunnel's bomb level played by hand: walk the charge in, place it, then stay or run.</summary>
public sealed class BombLevelTests : IDisposable
{
    /// <summary>
    /// The last point is where the bomb prompt has to appear.
    /// </summary>
    private static readonly Vector3[] WayIn = [new(-1, 0, -12), new(0, 0, 20), new(0, 0, 57)];

    private readonly GameTestHost game;

    public BombLevelTests()
    {
        game = new GameTestHost();
        // Mode and level index have to be in place before the scene starts.
        PlayerPrefs.SetInt(StoredKeys.ModeSelection, (int)ModeType.TUNNEL_CONSTRUCTION);
        Progression.ClampUnlock(ModeType.TUNNEL_CONSTRUCTION);
        GlobalScripts.CurrLevelIndex = BombHandler.BombLevel;
        game.Host.StartScene(SceneTable.Tunnel);
        Assert.True(game.Host.RunUntil(() => game.Host.CanPress("Start Button"), 30));
        game.Host.Press("Start Button").Seconds(1);
    }

    public void Dispose() => game.Dispose();

    private BombHandler Bomb => GameObject.FindObjectOfType<BombHandler>()!;

    /// <summary>
    /// The bomb handler is a component on the worker's own object, so its transform gives the
    /// worker's position and heading.
    /// </summary>
    private Transform Worker => Bomb.Transform;

    private bool Shown(string name) => game.Host.Find(name) is not null;

    /// <summary>Steers the worker to each point in turn with the driving axes, running.</summary>
    private void WalkTo(params Vector3[] points)
    {
        foreach (var point in points)
        {
            // The condition also does the steering: each time it is asked, it aims anew from where
            // the worker now stands.
            Assert.True(game.Host.RunUntil(() =>
            {
                var local = Worker.InverseTransformDirection(point - Worker.Position);
                // Angle between the worker's heading and the point, in degrees: zero is straight
                // ahead, and a local direction of X 1, Z 1 gives 45.
                var angle = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
                // Steering is proportional up to 20 degrees, then full: 10 degrees gives 0.5. Past
                // 50 degrees the worker only creeps forward, which keeps it from circling the
                // point.
                game.Host.HoldAxis("Horizontal", Math.Clamp(angle / 20f, -1, 1)).HoldAxis("Vertical", MathF.Abs(angle) > 50 ? 0.15f : 1);
                // Height is left out, so a point counts as reached within one unit on the ground
                // plane.
                return new Vector2(point.X - Worker.Position.X, point.Z - Worker.Position.Z).Length() < 1f;
            }, 40), $"the worker never reached {point}, stopped at {Worker.Position}");
        }

        // Without this the axes would stay held and the worker would walk on past the last point.
        game.Host.ReleaseAxis("Horizontal").ReleaseAxis("Vertical");
    }

    private void PlaceCharge()
    {
        WalkTo(WayIn);
        Assert.True(Shown("Bomb Prompt"), "the prompt never came at the spot");
        Assert.True(Shown("BombArea"));
        Assert.False(Shown("BombPlacement"));
        game.Host.Press("Place Bomb Button");
        Assert.False(Shown("Bomb Prompt"));
        // Counting begins some time after the press; callers measure the bar from this moment.
        Assert.True(game.Host.RunUntil(() => Bomb.Stage == BombStage.Counting, 5));
    }

    [Fact]
    public void Staying_in_the_blast_area_fails_the_level_after_the_blast()
    {
        PlaceCharge();
        var bar = game.Host.Require("Escape Bar").GetComponent<Image>()!;
        game.Host.Seconds(2);
        // The bar loses a tenth each second: 0.8 after two, 0.6 after four. About six seconds then
        // remain, within the limit of 7 below.
        Assert.Equal(0.8f, bar.FillAmount, 0.03f);
        game.Host.Seconds(2);
        Assert.Equal(0.6f, bar.FillAmount, 0.03f);
        Assert.True(game.Host.RunUntil(() => Bomb.Stage == BombStage.Blasted, 7));
        Assert.True(Shown("Rubble"));
        Assert.False(Shown("Rock Plug"));
        Assert.True(Shown("Blast"));
        // The blast comes first and the panel later, so it must not be up yet.
        Assert.False(Shown("Failed Panel"));

        Assert.True(game.Host.RunUntil(() => Shown("Failed Panel"), 5));
        Assert.True(Worker.GameObject.GetComponent<Animator>()!.GetBool(BombHandler.DeadParameter));
        Assert.False(Shown("Success Panel"));
        Assert.Equal(0, PlayerPrefs.GetInt("Coins"));
    }

    [Fact]
    public void Running_out_of_the_blast_area_wins_the_level()
    {
        PlaceCharge();
        var bar = game.Host.Require("Escape Bar").GetComponent<Image>()!;
        Assert.InRange(bar.FillAmount, 0.97f, 1f);
        WalkTo(new Vector3(0, 0, 25));
        Assert.True(Bomb.isEscaped);

        Assert.True(game.Host.RunUntil(() => Shown("Success Panel"), 16), "the level was never won");
        Assert.True(Worker.GameObject.GetComponent<Animator>()!.GetBool(BombHandler.DodgingParameter));
        Assert.False(Shown("Failed Panel"));
        Assert.InRange(PlayerPrefs.GetInt("Coins"), GameDialogs.MinCoinReward, GameDialogs.MaxCoinReward);
    }

    [Fact]
    public void Coming_back_into_the_blast_area_before_the_blast_counts_as_inside()
    {
        PlaceCharge();
        // The edge of the area lies between z 32 and z 40. Escaping is not final: the flag drops
        // again on the way back in.
        WalkTo(new Vector3(0, 0, 32));
        Assert.True(Bomb.isEscaped);
        WalkTo(new Vector3(0, 0, 40));
        Assert.False(Bomb.isEscaped);

        Assert.True(game.Host.RunUntil(() => Shown("Failed Panel"), 16), "coming back in was not caught by the blast");
        Assert.False(Shown("Success Panel"));
    }
}
