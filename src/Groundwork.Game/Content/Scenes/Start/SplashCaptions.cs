using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Content.Scenes.Start;

/// <summary>Shows the words that belong to the splash picture on show: the maker's name on the
/// maker's card, the title on the game's card.</summary>
public sealed class SplashCaptions : Component
{
    public Image? picture;
    public Sprite? makerSprite;
    public GameObject? makerWords;
    public GameObject? titleWords;

    protected override void LateUpdate()
    {
        var maker = picture?.Sprite == makerSprite;
        makerWords?.SetActive(maker);
        titleWords?.SetActive(!maker);
    }
}
