using System.Globalization;
using Groundwork.Game.Level.Messages;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Flow;

/// <summary>The level's countdown: it shows the full limit while the mission panel is up, starts when
/// the player presses START, shows the remaining minutes and seconds, and on time-up shows the banner
/// and hands the failure to the level flow five seconds later. It counts game time, so it stands
/// still whenever the level is held (pause, an in-level menu, a full-screen ad).</summary>
public class TimeController : Component
{
    public const string TimeUpMessage = "Time's Up You Are Late ";

    /// <summary>The limit of a level the scene has no limit for.</summary>
    public const float DefaultTimeLimit = 300f;

    public const float FailDelay = 5f;

    /// <summary>What the clock shows in a practice run.</summary>
    public const string PracticeLabel = "PRACTICE";

    /// <summary>What the restart-on-fail control gives the player.</summary>
    public const float RetryTime = 10f;

    public static ref bool isTimeOver => ref Run.isTimeOver;

    public Text? timecounterText;
    public Text? TimeUptext;
    public int[] timeToCompleteLevels = [];
    public Button? startGameBtn;
    public float timeToCompleteLevel;
    public int remainder;
    public MessageTyping? messageTyping;
    public bool isDone;

    private int startFrame = -1;

    /// <summary>Seconds the clock has run since START, up to the result.</summary>
    public float SecondsUsed { get; private set; }

    /// <summary>The level's time limit as the clock started.</summary>
    public float Limit { get; private set; }

    protected override void OnEnable()
    {
        isDone = false;
        messageTyping = GameObject.FindObjectOfType<MessageTyping>(includeInactive: true);
        if (messageTyping is not null)
        {
            messageTyping.onCompleteIntro -= OnCompleteIntro;
            messageTyping.onCompleteIntro += OnCompleteIntro;
        }
        else
        {
            Log.Warning("Countdown: the scene has no mission message, so the countdown never starts.");
        }

        remainder = LevelContext.Level;
        timeToCompleteLevel = LimitFor(remainder);
        Limit = timeToCompleteLevel;
        SecondsUsed = 0;
        isTimeOver = false;
    }

    protected override void OnDestroy()
    {
        if (messageTyping is not null)
        {
            messageTyping.onCompleteIntro -= OnCompleteIntro;
        }
    }

    /// <summary>The mission text has been typed out: START can be pressed; the clock still waits for it.</summary>
    public void OnCompleteIntro()
    {
        if (startGameBtn is not null)
        {
            startGameBtn.Interactable = true;
        }
    }

    /// <summary>The player pressed START: the countdown runs from the next frame on, from the full limit.</summary>
    public void StartCountdown()
    {
        isDone = true;
        // A press may come before or after this component's update in its frame (a replay presses
        // early): counting from the next frame makes both the same.
        startFrame = Time.FrameCount;
    }

    public void starton_failtime()
    {
        timeToCompleteLevel = RetryTime;
        isTimeOver = false;
    }

    protected override void Update()
    {
        if (!isDone || Time.FrameCount == startFrame)
        {
            // Until START the clock shows the whole limit the player will get.
            ShowRemaining();
            return;
        }

        // Once the level has its result the clock stops: a time-up must not follow a success.
        if (GameDialogs.isGameOver && !isTimeOver)
        {
            return;
        }

        if (PracticeSettings.IsOn(Engine))
        {
            // Practice has no clock to beat; the time used is still measured.
            SecondsUsed += Time.DeltaTime;
            if (timecounterText is not null)
            {
                timecounterText.Value = PracticeLabel;
            }

            return;
        }

        var t = timeToCompleteLevel;
        var minutes = (int)MathF.Abs(t / 60);
        var seconds = (int)t % 60;

        if (t >= 0)
        {
            timeToCompleteLevel -= Time.DeltaTime;
            SecondsUsed += Time.DeltaTime;
        }

        if (timeToCompleteLevel < 0 && !isTimeOver)
        {
            TimeUptext?.Transform.Parent?.GameObject.SetActive(true);
            if (TimeUptext is not null)
            {
                TimeUptext.Value = TimeUpMessage;
            }

            GameManager1.instance?.OnFailAfter(FailDelay);
            isTimeOver = true;
        }

        ShowClock(minutes, seconds);
    }

    // The clock's caption changes once a second; built then, not every frame.
    private (int Minutes, int Seconds) shownClock;
    private string? shownLabel;

    private void ShowClock(int minutes, int seconds)
    {
        if (timecounterText is null)
        {
            return;
        }

        if (shownClock == (minutes, seconds) && ReferenceEquals(timecounterText.Value, shownLabel))
        {
            return;
        }

        shownClock = (minutes, seconds);
        timecounterText.Value = shownLabel = Label(minutes, seconds);
    }

    private void ShowRemaining()
    {
        if (timecounterText is null)
        {
            return;
        }

        var t = timeToCompleteLevel;
        if (PracticeSettings.IsOn(Engine))
        {
            timecounterText.Value = PracticeLabel;
            return;
        }

        ShowClock((int)MathF.Abs(t / 60), (int)t % 60);
    }

    /// <summary>"0", the minutes, ":", and the seconds with a leading zero below ten.</summary>
    public static string Label(int minutes, int seconds) =>
        "0" + minutes.ToString(CultureInfo.InvariantCulture) + ":"
        + (seconds < 10 ? "0" : string.Empty) + seconds.ToString(CultureInfo.InvariantCulture);

    private float LimitFor(int level)
    {
        if (level >= 0 && level < timeToCompleteLevels.Length)
        {
            return timeToCompleteLevels[level];
        }

        Log.Warning($"Countdown: no time limit for level index {level}; using {DefaultTimeLimit} s.");
        return DefaultTimeLimit;
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public bool isTimeOver;
    }
}
