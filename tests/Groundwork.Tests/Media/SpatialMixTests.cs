/*
 * Checks the panning, distance falloff and looping of spatial sources by measuring the recorded
 * mix. Speaker builds a scene with a camera and one looping, fully spatial source, runs it for two
 * seconds and returns the host with its recording. The host is still live, so each caller disposes
 * of it and may step it further.
 */
using System.Numerics;
using Groundwork.Game.Content.Audio;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Rendering;
using Groundwork.Tests.Support;

namespace Groundwork.Tests.Media;

public sealed class SpatialMixTests
{
    private static (HeadlessHost Host, MemoryMixSink Mix) Speaker(Vector3 at, float cameraYaw = 0f, AudioClip? clip = null)
    {
        var host = MixScene.Start(() =>
        {
            var camera = new GameObject("Camera") { Tag = Camera.MainCameraTag };
            camera.AddComponent<Camera>();
            // The yaw comes in degrees. At 90 the +Z axis turns to +X, which puts a source at (0,
            // 0, 10) on the camera's left.
            camera.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(cameraYaw * MathF.PI / 180f, 0, 0);
            var speaker = new GameObject("Speaker");
            speaker.Transform.Position = at;
            var source = speaker.AddComponent<AudioSource>();
            source.Clip = clip ?? GameSounds.SnowLoop;
            source.Loop = true;
            source.SpatialBlend = 1f;
        }, out var mix);
        host.Seconds(2f);
        return (host, mix);
    }

    [Theory]
    [InlineData(-10f, 3f, 0f, 1)]   // left of the camera: louder on the left
    [InlineData(10f, 3f, 0f, -1)]   // right: louder on the right
    [InlineData(0f, 10f, 0f, 0)]    // straight ahead: both alike
    [InlineData(0f, 10f, 90f, 1)]   // ahead in the world, but the camera looks right: it is on the left
    public void A_voice_is_heard_from_the_side_its_source_is_on(float x, float z, float cameraYaw, int louderOnLeft)
    {
        var (host, mix) = Speaker(new Vector3(x, 0, z), cameraYaw);
        using var _ = host;
        var clip = mix.ToClip(fromSeconds: 0.5f);
        var (left, right) = (MixAnalysis.Rms(clip, 0), MixAnalysis.Rms(clip, 1));
        // Also keeps the division below away from a zero sum.
        Assert.True(left + right > 0.01f, "the voice is heard");
        // Dividing by the sum cancels overall loudness: 0.3 left and 0.1 right give 0.5, and equal
        // sides give 0.
        var balance = (left - right) / (left + right);
        switch (louderOnLeft)
        {
            case 1: Assert.True(balance > 0.3f, $"left {left}, right {right}"); break;
            case -1: Assert.True(balance < -0.3f, $"left {left}, right {right}"); break;
            default: Assert.InRange(balance, -0.05f, 0.05f); break;
        }
    }

    [Fact]
    public void A_distant_voice_is_quieter_and_a_voice_beyond_its_range_is_silent()
    {
        float Level(float distance)
        {
            var (host, mix) = Speaker(new Vector3(0, 0, distance));
            using var _ = host;
            return MixAnalysis.Rms(mix.ToClip(fromSeconds: 0.5f), 0);
        }
        var near = Level(4f);
        var far = Level(40f);
        // The far source is ten times as distant, so a falloff of one over distance would give
        // 0.1, inside this range.
        Assert.InRange(far / near, 0.08f, 0.2f);
        Assert.Equal(0f, Level(200f), 4);
    }

    [Fact]
    public void A_loop_played_through_the_mix_has_no_step_at_its_seam()
    {
        var loop = GameSounds.EngineLoop;
        var (host, mix) = Speaker(new Vector3(0, 0, 2), clip: loop);
        using var _ = host;
        // Two clip lengths on top of Speaker's two seconds make sure the recording crosses the
        // seam.
        host.Seconds(loop.Length * 2);
        var left = MixAnalysis.Channel(mix.ToClip(fromSeconds: 0.1f), 0);
        // The clip's own steepest step is the yardstick: a click at the seam would show in the mix
        // as a jump larger than the sound itself contains.
        var inside = MixAnalysis.LargestStep(loop.Samples);
        Assert.True(MixAnalysis.LargestStep(left) <= inside * 1.1f, $"mix step {MixAnalysis.LargestStep(left)}, clip step {inside}");
        Assert.True(left.Max(MathF.Abs) < 1f);
    }
}
