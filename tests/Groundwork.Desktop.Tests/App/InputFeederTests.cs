using Groundwork.Desktop.App;
using Groundwork.Platform.Core;
using Groundwork.Platform.Hosting;
using Groundwork.Platform.Input;
using Groundwork.Platform.Scenes;

namespace Groundwork.Desktop.Tests.App;

/// <summary>A quick tap between two slow frames still counts once.</summary>
public sealed class InputFeederTests
{
    private sealed class PressCounter : Component
    {
        public int Presses;

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Space)) Presses++;
        }
    }

    // Each row: is Space held when the frame is read, and was it pressed since the last frame.
    public static TheoryData<bool[], bool[], int> Frames => new()
    {
        { [false, false, false], [false, true, false], 1 },   // pressed and released between two frames
        { [false, true, true], [false, true, false], 1 },     // an ordinary press that is held
        { [true, true, false], [true, true, false], 2 },      // held, then let go and pressed again between frames
        { [false, false, false, false], [true, false, true, false], 2 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void Every_press_of_a_frame_counts_once(bool[] held, bool[] pressed, int expected)
    {
        PressCounter counter = null!;
        using var host = new HeadlessHost(new BuildSettings().Add("Keys", () => counter = new GameObject("Counter").AddComponent<PressCounter>()), 0.1f);
        host.StartScene("Keys");
        for (var frame = 0; frame < held.Length; frame++)
        {
            var queue = new Queue<int>(pressed[frame] ? [(int)Key.Space] : []);
            var down = held[frame];
            InputFeeder.FeedKeys(host.Engine.Input, key => key == Key.Space && down, () => queue.Count > 0 ? queue.Dequeue() : 0);
            host.Frames(1);
        }

        Assert.Equal(expected, counter.Presses);
    }
}
