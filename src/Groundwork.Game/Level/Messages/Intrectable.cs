using System.Collections;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Messages;

/// <summary>Holds a panel's close button back for a few seconds, so the panel is seen first.</summary>
public class Intrectable : Component
{
    public const float Delay = 5f;

    public Button? closeBtn;

    protected override void Start() => StartCoroutine(Release());

    private IEnumerator Release()
    {
        yield return new WaitForSeconds(Delay);
        if (closeBtn is null)
        {
            yield break;
        }

        if (closeBtn.GetComponent<Image>() is { } picture)
        {
            picture.Enabled = true;
        }

        closeBtn.Interactable = true;
    }
}
