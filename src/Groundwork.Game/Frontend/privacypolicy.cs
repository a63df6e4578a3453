using Groundwork.Platform.Core;

namespace Groundwork.Game.Frontend;

/// <summary>The in-menu privacy policy: its text in a scroll view, opened and closed by two buttons.</summary>
public class privacypolicy : Component
{
    public GameObject? scrollview;
    public GameObject? crossbt;
    public GameObject? privacyButton;

    public void OnPrivacyButtonClicked() => Show(true);

    public void OnExitButtonClicked() => Show(false);

    private void Show(bool open)
    {
        scrollview?.SetActive(open);
        crossbt?.SetActive(open);
        privacyButton?.SetActive(!open);
    }
}
