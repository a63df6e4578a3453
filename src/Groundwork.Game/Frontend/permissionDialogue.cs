using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.Scenes;
using Groundwork.Platform.Storage;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>A consent question that stands in front of a scene: asked once, the answer stored,
/// then the player continues to <see cref="sceneName"/>. Without a scene name it is the dialog
/// the settings open: asked every time it opens, so an answer can be given or withdrawn at any
/// time, and closing it goes back to the settings.</summary>
public class permissionDialogue : Component
{
    private string? question;

    // The page and keys are filled from the settings file as the dialog is added (OnAdded).
    public string privacyURL = string.Empty;
    public string sceneName = string.Empty;
    public string consentKeyName = string.Empty;
    public string alreadyAsked = string.Empty;
    public Text? privacyText;
    public string consentMessageAccepted = string.Empty;
    public string consentMessageDisagreed = string.Empty;
    public GameObject? closeButton;
    public GameObject? consentButtonsPanel;

    private bool StandsInSettings => string.IsNullOrEmpty(sceneName);

    protected override void OnAdded()
    {
        privacyURL = LinkSettings.For(Engine).PrivacyPolicy;
        var keys = ConsentSettings.For(Engine);
        consentKeyName = keys.AnswerKey;
        alreadyAsked = keys.AskedKey;
    }

    protected override void Start()
    {
        if (!StandsInSettings && PlayerPrefs.GetInt(alreadyAsked, 0) == 1)
        {
            loadLevel();
        }
    }

    protected override void OnEnable()
    {
        if (!StandsInSettings)
        {
            return;
        }

        // Each opening asks again, from the question.
        question ??= privacyText?.Value;
        if (privacyText is not null && question is not null)
        {
            privacyText.Value = question;
        }

        closeButton?.SetActive(false);
        consentButtonsPanel?.SetActive(true);
    }

    public void openUrl() => AppServices.OpenUrl(privacyURL);

    public void consent(bool val)
    {
        PlayerPrefs.SetInt(consentKeyName, val ? 1 : 0);
        if (privacyText is not null)
        {
            privacyText.Value = val ? consentMessageAccepted : consentMessageDisagreed;
        }

        closeButton?.SetActive(true);
        consentButtonsPanel?.SetActive(false);
        PlayerPrefs.SetInt(alreadyAsked, 1);
        PlayerPrefs.Save();
    }

    public void loadLevel()
    {
        if (StandsInSettings)
        {
            GameObject.SetActive(false);
            return;
        }

        SceneManager.LoadScene(sceneName);
    }

    public void cancel() => AppServices.Quit();
}
