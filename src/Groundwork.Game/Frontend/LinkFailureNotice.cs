using System.Collections;
using Groundwork.Platform.Core;
using Groundwork.Platform.Device;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Frontend;

/// <summary>Tells the player when a page (rate us, more games, the privacy policy) could not be
/// opened, instead of leaving a tap that seems to do nothing. Hides itself after a while or on OK.</summary>
public sealed class LinkFailureNotice : Component
{
    public const float ShowSeconds = 6f;

    public GameObject? panel;
    public Text? message;

    private Coroutine? hiding;

    protected override void OnEnable() => AppServices.LinkFailed += OnLinkFailed;

    protected override void OnDisable() => AppServices.LinkFailed -= OnLinkFailed;

    public void Hide() => panel?.SetActive(false);

    /// <summary>Shows <paramref name="text"/> the same way (a replay that cannot be played).</summary>
    public void Tell(string text) => Show(text);

    // The system opener may answer on another thread.
    private void OnLinkFailed(string text) => Engine.MainThread.Post(() => Show(text));

    private void Show(string text)
    {
        if (IsDestroyed || !IsActiveAndEnabled)
        {
            return;
        }

        message?.Value = text;
        panel?.SetActive(true);
        if (hiding is not null)
        {
            StopCoroutine(hiding);
        }

        hiding = StartCoroutine(HideLater());
    }

    private IEnumerator HideLater()
    {
        yield return new WaitForSecondsRealtime(ShowSeconds);
        Hide();
    }
}
