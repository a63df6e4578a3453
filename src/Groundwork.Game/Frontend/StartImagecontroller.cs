using Groundwork.Game.Model;
using Groundwork.Platform.Animation;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>The first screen of a run: the consent panel on the very first launch, then the
/// maker's card and the game's card with a loading caption, then the main menu.</summary>
public class StartImagecontroller : Component
{
    public const int MainMenuBuildIndex = 1;

    /// <summary>How often the start screen has woken in this run.</summary>
    public static ref int firstcount => ref Run.firstcount;

    // The run firstcount belongs to: a new engine is a new run of the game.
    private static ref Engine? countedRun => ref Run.countedRun;

    public GameObject? startimage;
    public GameObject? AddLoder;
    public GameObject? PrivacyObj;
    public GameObject? NativeBan;
    public GameObject? loadingTextObj;
    public Sprite? GameImg;

    protected override void Awake()
    {
        if (countedRun != Engine)
        {
            countedRun = Engine;
            firstcount = 0;
        }

        if (firstcount != 0)
        {
            SceneManager.LoadScene(MainMenuBuildIndex);
            return;
        }

        firstcount = 1;
        if (StoredKeys.Read(StoredKeys.GDPRConsentAd) == 1)
        {
            RunSplash();
        }
    }

    public void On_AgreeButton()
    {
        StoredKeys.Write(StoredKeys.GDPRConsentAd, 1);
        RunSplash();
    }

    public void On_PrivacyButton() => AppServices.OpenUrl(LinkSettings.For(Engine).PrivacyPolicy);

    public void On_NativeBanRun() => NativeBan?.SetActive(true);

    public void companyimagefadein()
    {
        Fire("fadein");
        Invoke(nameof(load_gameimage), 6f);
    }

    public void load_gameimage()
    {
        if (startimage?.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = GameImg;
        }

        Fire("fadeout");
        loadingTextObj?.SetActive(true);
        Invoke(nameof(gameimagefadein), 7f);
    }

    public void gameimagefadein()
    {
        Fire("fadein");
        SceneManager.LoadScene(MainMenuBuildIndex);
    }

    private void RunSplash()
    {
        PrivacyObj?.SetActive(false);
        startimage?.SetActive(true);
        AddLoder?.SetActive(true);
        Fire("fadeout");
        Invoke(nameof(companyimagefadein), 3f);
    }

    private void Fire(string trigger) => startimage?.GetComponent<Animator>()?.SetTrigger(trigger);

    // One set per run: a new engine starts with the values of program start.
    private static RunStatics Run => Engine.Current.Local<RunStatics>();

    private sealed class RunStatics
    {
        public int firstcount;
        public Engine? countedRun;
    }
}
