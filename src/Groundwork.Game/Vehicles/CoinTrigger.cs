using Groundwork.Game.Frontend;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;
using Groundwork.Platform.Physics;

namespace Groundwork.Game.Vehicles;

/// <summary>A coin on the course: the first dumper or loader through it is paid 10 coins.</summary>
public class CoinTrigger : Component
{
    public const int Reward = 10;
    public const int SoundSlot = 12;
    public const float HideDelay = 1.3f;

    private static readonly string[] PaidTags = ["Dumper", "Lifter"];

    public bool isPlayed;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isPlayed || Array.IndexOf(PaidTags, other.GameObject.Tag) < 0)
        {
            return;
        }

        // Latched at once, so a second contact in the same pass cannot pay again.
        isPlayed = true;
        var burst = SharedRandom.Range(2, 5);
        if (burst < Transform.ChildCount)
        {
            Transform.GetChild(burst).GameObject.SetActive(true);
        }

        SoundManager.instance?.PlayEffect_Instance(SoundSlot);
        for (var i = 0; i < Math.Min(2, Transform.ChildCount); i++)
        {
            Transform.GetChild(i).GameObject.SetActive(false);
        }

        if (!Level.Flow.PracticeSettings.IsOn(Engine))
        {
            StoredKeys.Write(StoredKeys.Coins, StoredKeys.Read(StoredKeys.Coins) + Reward);
        }
        Invoke(nameof(Hide), HideDelay);
    }

    private void Hide() => GameObject.SetActive(false);
}
