using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Audio;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Level.Flow;

/// <summary>The result and pause panels of a gameplay scene. The success dialog is where a level's
/// result becomes permanent: coins and the mode's progression. Success and failure act once per
/// scene, whichever comes first.</summary>
public class GameDialogs : Component
{
    public const int MinCoinReward = 100;
    public const int MaxCoinReward = 149;

    /// <summary>Delay between opening the pause panel and freezing the game, so the panel is seen moving in.</summary>
    public const float FreezeDelay = 0.7f;

    /// <summary>The pause panel stays up this long after a resume.</summary>
    public const float PauseHideDelay = 0.1f;

    private static readonly HashSet<int> LifterJoystickLevels = [1, 3, 4, 6, 7, 9, 10, 12, 13, 14, 16, 17, 19, 20, 21, 23, 24, 26, 27, 28];

    public static ref GameDialogs? instance => ref Run.instance;
    public static ref bool isGameOver => ref Run.isGameOver;

    public GameObject? successPanel;
    public GameObject? failedPanel;
    public GameObject? pausedPanel;
    public GameObject? commercialpanel;
    public GameObject? GameControls;
    public GameObject? PauseBtn;
    public GameObject? mobileControls;
    public GameObject? RccCanvas;
    public GameObject? ExcavatorManager;
    public GameObject? nextBtnForExcavator;
    public GameObject? lifterJoystick;
    public GameObject? loadingScreen;
    public GameObject? forkMessagePopup;
    public AudioClip? lvlComplete;
    public AudioClip? lvlFail;
    public AudioClip? buttonSound;
    public Animator? lifter_fadeOut_Anim;

    public bool diaCalled;

    /// <summary>The level's par in seconds (three stars), null when it has none.</summary>
    public float? par;

    /// <summary>This scene's win as recorded against the best time, null until a timed success.</summary>
    public LevelWin? LastWin { get; private set; }

    /// <summary>Raised once, when the level's result is decided and kept (a win's time included).</summary>
    public event Action<LevelOutcome>? Ended;

    /// <summary>The coins paid by this scene's success, 0 until then (the success panel shows it).</summary>
    public int CoinsWon { get; private set; }

    /// <summary>How this scene's level ended, null while it is still being played.</summary>
    public LevelOutcome? Outcome { get; private set; }

    protected override void Awake()
    {
        instance = this;
        isGameOver = false;
    }

    protected override void Start() => ShowLifterJoystick(LifterJoystickLevels.Contains(LevelContext.Level));

    public void Dia_Success()
    {
        if (diaCalled)
        {
            return;
        }

        // A practice run keeps nothing: no coins, no progress.
        var practice = PracticeSettings.IsOn(Engine);
        CoinsWon = practice ? 0 : SharedRandom.Range(MinCoinReward, MaxCoinReward + 1);
        if (!practice)
        {
            StoredKeys.Write(StoredKeys.Coins, StoredKeys.Read(StoredKeys.Coins) + CoinsWon);
        }

        diaCalled = true;
        isGameOver = true;
        Decide(LevelOutcome.Success);
        ClearUI();
        LevelSounds.StopMusic();
        LevelSounds.PlayOnce(this, lvlComplete);
        SuccessPanel();

        var mode = LevelContext.StoredMode;
        if (IsKnownMode(mode) && !practice)
        {
            Progression.RecordSuccess((ModeType)mode, LevelContext.Level);
            if (GameObject.FindObjectOfType<TimeController>() is { } clock)
            {
                LastWin = LevelRecords.RecordWin((ModeType)mode, LevelContext.Level, clock.SecondsUsed, par);
            }
        }

        LevelEvents.Complete();
        HidePuse();
        ResetTerrain();
        Ended?.Invoke(LevelOutcome.Success);
    }

    public void Dia_Failed()
    {
        LevelSounds.StopMainCameraAudio();
        if (!diaCalled)
        {
            nextBtnForExcavator?.SetActive(false);
            diaCalled = true;
            isGameOver = true;
            Decide(TimeController.isTimeOver ? LevelOutcome.TimeUp : LevelOutcome.Failed);
            LevelSounds.StopMusic();
            LevelSounds.PlayOnce(this, lvlFail);
            GameControls?.SetActive(false);
            ClearUI();
            FailPanel();
            HidePuse();
            LevelEvents.Fail();
            Ended?.Invoke(Outcome ?? LevelOutcome.Failed);
        }

        ResetTerrain();
    }

    public void Dia_TimesUp()
    {
        StopAllCoroutines();
        GameControls?.SetActive(false);
        PauseBtn?.SetActive(false);
        ClearUI();
        failedPanel?.SetActive(true);
        Decide(LevelOutcome.TimeUp);
        LevelEvents.TimeUp();
        Time.TimeScale = 0;
    }

    /// <summary>Opens the pause panel (freezing the game a moment later) or, when it is up, closes it.</summary>
    public void PausePanel()
    {
        if (pausedPanel is { ActiveSelf: true })
        {
            // A resume inside the freeze delay must not leave the game frozen behind a closed panel.
            CancelInvoke(nameof(WaitForGameFreez));
            ShowUI();
            PauseBtn?.SetActive(true);
            Invoke(nameof(HidePausePanel), PauseHideDelay);
            return;
        }

        CancelInvoke(nameof(HidePausePanel));
        pausedPanel?.SetActive(true);
        GameControls?.SetActive(false);
        ClearUI();
        Invoke(nameof(WaitForGameFreez), FreezeDelay);
        LevelEvents.Pause();
    }

    public void Dia_Paused()
    {
        LevelSounds.PlayOnce(this, buttonSound);
        Time.TimeScale = 0;
        GameControls?.SetActive(false);
        pausedPanel?.SetActive(true);
        LevelEvents.Pause();
        ClearUI();
    }

    public void Dia_Resume()
    {
        LevelSounds.PlayOnce(this, buttonSound);
        CancelInvoke(nameof(WaitForGameFreez));
        ShowUI();
        PauseBtn?.SetActive(true);
        if (GameControls is not null)
        {
            pausedPanel?.SetActive(false);
        }

        LevelEvents.Resume();
    }

    public void Btn_Resume()
    {
        LevelSounds.PlayOnce(this, buttonSound);
        CancelInvoke(nameof(WaitForGameFreez));
        PauseBtn?.SetActive(true);
        Time.TimeScale = 1;
        LevelSounds.StartMainCameraAudio();
    }

    public void Dia_CommercialBreak()
    {
        ClearUI();
        commercialpanel?.SetActive(true);
    }

    public void Btn_Restart()
    {
        ResetTerrain();
        LevelSounds.PlayOnce(this, buttonSound);
        Time.TimeScale = 1;
    }

    public void Btn_Main()
    {
        ResetTerrain();
        LevelSounds.PlayOnce(this, buttonSound);
    }

    /// <summary>Moves on to the next level: reloads this scene, or once, after four next levels in a
    /// row, sends the player to the level list instead.</summary>
    public void Btn_Next()
    {
        LevelSounds.PlayOnce(this, buttonSound);

        var mode = LevelContext.StoredMode;
        GlobalScripts.CurrLevelIndex = IsKnownMode(mode)
            ? Progression.NextLevel((ModeType)mode, GlobalScripts.CurrLevelIndex)
            : GlobalScripts.CurrLevelIndex + 1;
        GlobalScripts.tweenCheck++;

        var nextCount = StoredKeys.Read(StoredKeys.LoadNextLevel);
        if (nextCount < MaxNextLevelsInARow)
        {
            StoredKeys.Write(StoredKeys.LoadNextLevel, nextCount + 1);
            LoadSceneAsyncWithIndex(SceneManager.GetActiveScene().BuildIndex);
        }
        else if (StoredKeys.Read(StoredKeys.OnlyOnce) == 0)
        {
            StoredKeys.Write(StoredKeys.OnlyOnce, 1);
            LoadSceneAsyncWithName(SceneTable.Selection);
        }
        else
        {
            LoadSceneAsyncWithIndex(SceneManager.GetActiveScene().BuildIndex);
        }
    }

    /// <summary>Next-level actions in a row before the player is shown the level list once.</summary>
    public const int MaxNextLevelsInARow = 4;

    public void ClearUI()
    {
        PauseBtn?.SetActive(false);
        GameControls?.SetActive(false);
    }

    public void ShowUI() => PauseBtn?.SetActive(true);

    public void HidePuse() => PauseBtn?.SetActive(false);

    public void SuccessPanel()
    {
        if (successPanel is { ActiveSelf: false })
        {
            successPanel.SetActive(true);
        }
    }

    public void FailPanel()
    {
        if (failedPanel is { ActiveSelf: false })
        {
            failedPanel.SetActive(true);
        }
    }

    public void ShowLifterJoystick(bool isShow) => lifterJoystick?.SetActive(isShow);

    public void ClickSound() => LevelSounds.Click();

    /// <summary>Reloads the level at once and starts play without the mission message.</summary>
    public void resetLevel()
    {
        SceneManager.LoadScene(SceneManager.GetActiveScene().BuildIndex);
        GameManager1.instance?.StartGame();
    }

    public void WaitForGameFreez() => Time.TimeScale = 0;

    public void LoadSceneAsyncWithIndex(int buildIndex)
    {
        Time.TimeScale = 1;
        loadingScreen?.SetActive(true);
        SceneManager.LoadSceneAsync(buildIndex);
    }

    public void LoadSceneAsyncWithName(string sceneName)
    {
        Time.TimeScale = 1;
        loadingScreen?.SetActive(true);
        SceneManager.LoadSceneAsync(sceneName);
    }

    internal static bool IsKnownMode(int storedMode) => ModeTable.All.Contains((ModeType)storedMode);

    private void HidePausePanel() => pausedPanel?.SetActive(false);

    private void ResetTerrain() => LevelTerrain.Reset(ExcavatorManager);

    /// <summary>Keeps the first result of the scene and writes it to the log, where headless runs
    /// and players' bug reports can read how the level went.</summary>
    private void Decide(LevelOutcome outcome)
    {
        if (Outcome is not null)
        {
            return;
        }

        Outcome = outcome;
        var clock = GameObject.FindObjectOfType<TimeController>();
        var time = clock is null ? "no clock" : FormattableString.Invariant($"{clock.SecondsUsed:0.0} s of {clock.Limit:0} s");
        Log.Info(FormattableString.Invariant($"Level result: {outcome} (mode {LevelContext.StoredMode}, level {LevelContext.Level}), {time}."));
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public GameDialogs? instance;
        public bool isGameOver;
    }
}
