using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Frontend;

/// <summary>Shows the vehicle variant the player picked on the selection screen: the basic or the pro models.</summary>
public sealed class ProManager : Component
{
    public GameObject?[] objBasic = [];
    public GameObject?[] objPro = [];

    protected override void OnEnable() => SoundManager.instance?.StopMusic();

    protected override void Start()
    {
        var shown = StoredKeys.Read(StoredKeys.isPro) switch
        {
            0 => objBasic,
            1 => objPro,
            _ => [],
        };
        foreach (var model in shown)
        {
            model?.SetActive(true);
        }
    }
}
