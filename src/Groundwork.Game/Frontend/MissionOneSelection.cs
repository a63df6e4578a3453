/*
 * Drives the selection screen from the mode cards to the level list. A mode is opened either by a
 * card through OnModeSelection or directly in Start when the isNext flag is stored. Both raise
 * OnSelectionMode, whose handler builds the level buttons, and then OnSetCurrentMode, whose
 * handler stores the mode that later steps read back. OnEnable has to subscribe these handlers
 * before either event is raised, or the list stays empty. The events look static but live in a set
 * of values kept per engine.
 */
using System.Globalization;
using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>
/// The selection screen: the mode cards, the level list of the opened mode, the vehicle choice
/// of the chosen level and the loading of its gameplay scene. One mode is opened per visit.
/// </summary>
public sealed partial class MissionOneSelection : Component
{
    // Panels and their parts, all scene data.
    public GameObject? VehicleSelection;
    public GameObject? LevelSelection;
    public GameObject? ModeSelection;
    public GameObject? loading;
    public GameObject? topBarVehicleSelection;
    public GameObject?[] levelsContent = [];
    /// <summary>
    /// Indexed by mode number; Start shows the first child of the stored mode's card.
    /// </summary>
    public GameObject?[] levelsContentModeSelection = [];
    /// <summary>
    /// Indexed by the group that VehicleGroups gives for the mode and level.
    /// </summary>
    public GameObject?[] VehicleSets = [];
    public GameObject? env;
    public GameObject? vehicleSelection;
    public ProgressBar? loadingslider;
    public Text? loadingtext;
    public Sprite?[] listOfOffroadImages = [];
    /// <summary>
    /// The order of its children matters: the first holds the caption in its own first child, the
    /// second is hidden on open levels, the third is shown on the current level.
    /// </summary>
    public GameObject? levelBtnTemplate;
    public GameObject? messagePanel;
    public Text? msgText;
    /// <summary>
    /// Indexed by ModeGate.MessageIndex; the gates use 0 to 3, so four entries are needed for each
    /// to have its text.
    /// </summary>
    public string[] messages = ["", "", "", ""];
    public GameObject? levelGenerateParent;
    public ScrollView? levelScrollView;
    public Animation? modeScrollAnimation;
    public Text?[] coins = [];
    public Button? proVehicleBtn;

    public int levelToGenOffroad = 25;
    public int levelToGenCity = 25;
    public int levelToGenTunnel = 10;
    public int levelToGenStory = 10;
    public int levelToGenLifter = 28;
    /// <summary>
    /// Position equals level index, since buttons are appended in level order.
    /// </summary>
    public List<GameObject> levelObjsList = [];
    /// <summary>
    /// Number of open levels, not the index of the last one.
    /// </summary>
    public int levelOpen;
    public int currentLevelToPlayValue;
    public int index;
    public int indexMode;
    public float lerpDuration = 3f;
    public float valueToLerp;

    /// <summary>A mode was opened: build its level list.</summary>
    public static event Action<int>? OnSelectionMode
    {
        // Forwards to the current engine's set, so handlers of one run are not called by the next.
        add => Run.OnSelectionMode += value;
        remove => Run.OnSelectionMode -= value;
    }

    /// <summary>Store the mode being played.</summary>
    public static event Action<int>? OnSetCurrentMode
    {
        add => Run.OnSetCurrentMode += value;
        remove => Run.OnSetCurrentMode -= value;
    }

    private const float HideIntroAnimationAfter = 4f;

    protected override void OnEnable()
    {
        OnSelectionMode += OnModeSelectinToUnlockLevels;
        OnSetCurrentMode += OnSetCurrentModeValue;
        Invoke(nameof(WaitToHideScrollAnim), HideIntroAnimationAfter);
    }

    protected override void OnDisable()
    {
        // Mirrors OnEnable; without it a disabled screen would still build buttons when a mode is
        // opened, and enabling it again would build them twice.
        OnSelectionMode -= OnModeSelectinToUnlockLevels;
        OnSetCurrentMode -= OnSetCurrentModeValue;
    }

    protected override void Start()
    {
        Time.TimeScale = 1f;
        SoundManager.instance?.PlayMusic();

        var balance = StoredKeys.Read(StoredKeys.Coins).ToString(CultureInfo.InvariantCulture);
        foreach (var label in coins)
        {
            label?.Value = balance;
        }

        if (proVehicleBtn is not null && proVehicleBtn.Transform.ChildCount > 0)
        {
            proVehicleBtn.Transform.GetChild(0).GameObject.GetComponent<Text>()?.Value = "Select";
        }

        // A non-zero flag skips the mode cards and reopens the stored mode at once, without asking
        // ModeGate.
        if (StoredKeys.Read(StoredKeys.isNext) != 0)
        {
            ModeSelection?.SetActive(false);
            LevelSelection?.SetActive(true);
            var mode = StoredKeys.Read(StoredKeys.ModeSelection);
            Run.OnSelectionMode?.Invoke(mode);
            Run.OnSetCurrentMode?.Invoke(mode);
        }
        else
        {
            ModeSelection?.SetActive(true);
            LevelSelection?.SetActive(false);
        }

        // Read after the events above, so it sees a mode they have just stored. The default given
        // here applies only when no mode was ever stored.
        var marked = PlayerPrefsMode(StoredKeys.SelectionScreenModeDefault);
        if (marked is >= 0 and <= 5 && marked < levelsContentModeSelection.Length
            && levelsContentModeSelection[marked] is { } card && card.Transform.ChildCount > 0)
        {
            card.Transform.GetChild(0).GameObject.SetActive(true);
        }
    }

    /// <summary>Bound to each mode card: opens the mode, or says what opens it.</summary>
    public void OnModeSelection(int index)
    {
        ClickSound();
        if (!Enum.IsDefined((ModeType)index))
        {
            return;
        }

        // A mode without a gate gives null, fails the pattern and opens. City, for example, needs
        // a forklift unlock count of 5: at 3 the gate is closed, message 3 is shown and the method
        // ends with the cards still visible.
        if (ModeGate.For((ModeType)index) is { IsOpen: false } gate)
        {
            messagePanel?.SetActive(true);
            if (msgText is not null && gate.MessageIndex < messages.Length)
            {
                msgText.Value = messages[gate.MessageIndex];
            }

            return;
        }

        ModeSelection?.SetActive(false);
        LevelSelection?.SetActive(true);
        // The list is built first and the mode stored second; both finish within this call, so
        // levels finds the new mode when a button is clicked.
        Run.OnSelectionMode?.Invoke(index);
        Run.OnSetCurrentMode?.Invoke(index);
    }

    public void OnSetCurrentModeValue(int mode) => StoredKeys.Write(StoredKeys.ModeSelection, mode);

    /// <summary>
    /// Called by name through Invoke in OnEnable; it switches off the animation component and
    /// leaves its object active.
    /// </summary>
    public void WaitToHideScrollAnim()
    {
        if (modeScrollAnimation is not null)
        {
            modeScrollAnimation.Enabled = false;
        }
    }

    /// <summary>
    /// Silent when there is no sound manager. A call made while the click channel is still playing
    /// is ignored, so repeated calls do not stack.
    /// </summary>
    public void ClickSound() => SoundManager.instance?.PlayEffect_Instance(SoundManager.ClickSlot);

    /// <summary>
    /// Unlike StoredMode, lets the caller choose the value used when no mode is stored.
    /// </summary>
    private static int PlayerPrefsMode(int defaultValue) =>
        Platform.Storage.PlayerPrefs.GetInt(StoredKeys.ModeSelection, defaultValue);

    private static int StoredMode => StoredKeys.Read(StoredKeys.ModeSelection);

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    /// <summary>
    /// Holds the handler lists behind the two static events, both empty when an engine starts.
    /// </summary>
    private sealed class RunStatics
    {
        public Action<int>? OnSelectionMode;
        public Action<int>? OnSetCurrentMode;
    }
}
