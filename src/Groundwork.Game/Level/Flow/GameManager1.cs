using System.Collections;
using Groundwork.Game.Ads;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Ads;
using Groundwork.Platform.Core;
using Groundwork.Platform.Diagnostics;
using Groundwork.Platform.Scenes;

namespace Groundwork.Game.Level.Flow;

/// <summary>Runs the life of one level: the intro cut-scene wait, the start of play, the success and
/// failure reports of the mission logic, pause and resume, and the result buttons.</summary>
public class GameManager1 : Component
{
    /// <summary>Scaled time the resume runs at while the interstitial gets its chance.</summary>
    public const float ResumeDelayTimeScale = 0.001f;

    /// <summary>Scaled seconds of each half of the resume delay (2 s of real time at the slow scale).</summary>
    public const float ResumeDelayStep = 0.002f;

    public static ref GameManager1? instance => ref Run.instance;

    public GameObject? messagePanel;
    public GameObject?[] listOfControlsToHide = [];
    public bool isCity;
    public bool isStory;
    public GameObject? ContinueBtn;
    public GameObject? smartBanner;
    public GameObject? adisload;
    public GameObject? loadingScreen;

    /// <summary>The rate panel with its rate and later buttons, shown by the rate prompt.</summary>
    public GameObject? ratePanel;
    public bool restart;
    public int addcall;

    private Coroutine? intro;
    private bool started;

    private static GameDialogs? Dialogs => GameDialogs.instance;

    protected override void Awake()
    {
        instance = this;
        restart = false;
        addcall = 0;
    }

    protected override void Update()
    {
        // The clock waits for START, so the machines must too: no ground is gained while reading.
        Engine.Input.Actions.MachinesParked = !started && (IsIntroRunning || messagePanel is { ActiveInHierarchy: true });
    }

    // The next scene starts with its machines free unless its own level parks them.
    protected override void OnDestroy() => Engine.Input.Actions.MachinesParked = false;

    protected override void Start()
    {
        var level = LevelContext.Level;
        if (isCity)
        {
            if (!LevelContext.IsStoredMode(ModeType.CITY))
            {
                StratGameAfterIntro();
                return;
            }

            if (IntroCutScenes.WaitFor(ModeType.CITY, level) is { } wait)
            {
                BeginIntro(wait);
            }

            Dialogs?.HidePuse();
        }
        else if (isStory)
        {
            if (IntroCutScenes.WaitFor(ModeType.STORY, level) is { } wait)
            {
                BeginIntro(wait);
            }
            else
            {
                StratGameAfterIntro();
            }

            Dialogs?.HidePuse();
        }
        else
        {
            StratGameAfterIntro();
        }
    }

    private void BeginIntro(float wait)
    {
        messagePanel?.SetActive(false);
        SetControlsShown(false);
        intro = StartCoroutine(IntroWait(wait));
    }

    /// <summary>Whether the intro cut-scene is still holding the mission message back.</summary>
    public bool IsIntroRunning => intro is not null;

    /// <summary>Ends the intro cut-scene now (the SKIP button): the mission message comes up at once.</summary>
    public void SkipIntro()
    {
        if (intro is null)
        {
            return;
        }

        StopCoroutine(intro);
        EndIntro();
    }

    private void EndIntro()
    {
        intro = null;
        messagePanel?.SetActive(true);
        StratGameAfterIntro();
    }

    private IEnumerator IntroWait(float wait)
    {
        yield return new WaitForSeconds(wait);
        EndIntro();
    }

    public void StratGameAfterIntro()
    {
        Dialogs?.RccCanvas?.SetActive(false);
        Dialogs?.PauseBtn?.SetActive(true);
    }

    public void StartGame()
    {
        started = true;
        Engine.Input.Actions.MachinesParked = false;
        Time.TimeScale = 1;
        // The clock counts from START, not from the end of the mission text: reading is free.
        GameObject.FindObjectOfType<TimeController>(includeInactive: true)?.StartCountdown();
        messagePanel?.SetActive(false);
        SetControlsShown(true);
        LevelSounds.Click();
        Invoke(nameof(StartTheGamePlay), 0.5f);
    }

    public void StartTheGamePlay()
    {
        // A level that starts at the work controls keeps them; the driving controls come with driving.
        if (Dialogs?.ExcavatorManager?.GetComponent<ExcavatorManager>() is not { Controls: not ControlMode.Driving })
        {
            Dialogs?.RccCanvas?.SetActive(true);
        }

        Dialogs?.ShowUI();
    }

    public void OnSuccessAfter()
    {
        Dialogs?.HidePuse();
        Invoke(nameof(OnSuccess), 0.1f);
    }

    public void OnSuccessAfter(bool NoNext)
    {
        if (NoNext)
        {
            ContinueBtn?.SetActive(false);
        }

        Dialogs?.mobileControls?.SetActive(false);
        Dialogs?.HidePuse();
        Invoke(nameof(OnSuccess), 0.1f);
    }

    public void OnSuccess()
    {
        Dialogs?.Dia_Success();
        var mode = LevelContext.StoredMode;
        if (GameDialogs.IsKnownMode(mode) && Progression.IsNextLevelHidden((ModeType)mode, LevelContext.Level))
        {
            ContinueBtn?.SetActive(false);
        }
    }

    public void OnFailAfter(float time) => Invoke(nameof(OnFail), time);

    public void OnFail() => Dialogs?.Dia_Failed();

    public void OnTapPause()
    {
        smartBanner?.SetActive(false);
        LevelSounds.Click();
        Dialogs?.PausePanel();
        Dialogs?.ClearUI();
    }

    public void OnTapResume()
    {
        if (AdsManager.Instance is { } ads && ads.IsInternetConnection())
        {
            Time.TimeScale = ResumeDelayTimeScale;
            adisload?.SetActive(true);
            StartCoroutine(ResumeAfterInterstitial());
            return;
        }

        FinishResume();
    }

    private IEnumerator ResumeAfterInterstitial()
    {
        yield return new WaitForSeconds(ResumeDelayStep);
        if (AdsManager.Instance is { IsDestroyed: false } ads && ads.ShowInterstitial_GamePlay())
        {
            // The level holds under the ad (LevelHold) and plays on the moment it is closed.
            yield return new WaitUntil(() => AdNetwork.Current?.Overlay.FullScreen is null);
        }
        else
        {
            yield return new WaitForSeconds(ResumeDelayStep);
        }

        FinishResume();
    }

    private void FinishResume()
    {
        Time.TimeScale = 1;
        smartBanner?.SetActive(true);
        Dialogs?.PausePanel();
        LevelSounds.Click();
        adisload?.SetActive(false);
    }

    public void OnTapRestart()
    {
        Time.TimeScale = 1;
        smartBanner?.SetActive(false);
        LevelSounds.Click();
        Dialogs?.Btn_Restart();
        if (!restart)
        {
            restart = true;
            LevelEvents.Restart();
        }

        LoadScene(SceneManager.GetActiveScene().BuildIndex);
    }

    public void OnTapMain()
    {
        Time.TimeScale = 1;
        smartBanner?.SetActive(false);
        LevelSounds.Click();
        Dialogs?.Btn_Main();
        LevelEvents.ToMainMenu();
        LoadScene(SceneTable.MainMenu);
    }

    public void OnTapNext()
    {
        StoredKeys.Write(StoredKeys.isNext, 1);
        LevelEvents.Next();
        Dialogs?.Btn_Next();
        Time.TimeScale = 1;
        smartBanner?.SetActive(false);
        LevelSounds.Click();
    }

    public void ShowAltAddsAfter()
    {
        Dialogs?.mobileControls?.SetActive(false);
        Dialogs?.HidePuse();
        var offerRating = addcall switch
        {
            2 => StoredKeys.Read(StoredKeys.RateSeen) < 2 && StoredKeys.Read(StoredKeys.Rated) != 1,
            5 => StoredKeys.Read(StoredKeys.RateSeen) <= 1 && StoredKeys.Read(StoredKeys.Rated) != 1,
            _ => false,
        };
        if (offerRating && addcall == 2)
        {
            Log.Info("rateShow");
        }

        Invoke(offerRating ? nameof(OnSuccessRate) : nameof(ShowAltAdds), 5f);
    }

    public void ShowAltAdds() => addcall++;

    /// <summary>Offers the rate prompt over the success panel; the answers are stored by
    /// <see cref="OnRated"/> and <see cref="OnLater"/>.</summary>
    public void OnSuccessRate() => ratePanel?.SetActive(true);

    public void OnRated() => StoredKeys.Write(StoredKeys.Rated, 1);

    public void OnLater() => StoredKeys.Write(StoredKeys.RateSeen, StoredKeys.Read(StoredKeys.RateSeen) + 1);

    public void firsttime() => LevelSounds.PlayMusic();

    private void SetControlsShown(bool shown)
    {
        foreach (var control in listOfControlsToHide)
        {
            control?.SetActive(shown);
        }
    }

    private void LoadScene(int buildIndex)
    {
        Time.TimeScale = 1;
        loadingScreen?.SetActive(true);
        SceneManager.LoadSceneAsync(buildIndex);
    }

    private void LoadScene(string sceneName)
    {
        Time.TimeScale = 1;
        loadingScreen?.SetActive(true);
        SceneManager.LoadSceneAsync(sceneName);
    }

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public GameManager1? instance;
    }
}
