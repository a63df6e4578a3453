using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Flow;

/// <summary>
/// The failure panel's advice. A level lost in its first seconds was lost to a rule the player had
/// no time to learn (the route's edge, a barrier's touch): the panel then says what to do instead
/// of the mode's general advice.
/// </summary>
public sealed class FailureAdvice : Component
{
    /// <summary>A failure this soon after START counts as one the player could not know about.</summary>
    public const float EarlySeconds = 20f;

    public Text? hint;

    /// <summary>The mode's advice, shown for every other failure.</summary>
    public string general = "";

    /// <summary>Tells the failure panel of <paramref name="engine"/>'s level what failed it and what
    /// to do instead; the panel shows it when the failure came early.</summary>
    public static void Note(Engine engine, string advice) => engine.FindObjectOfType<FailureAdvice>(true)?.Explain(advice);

    private void Explain(string advice)
    {
        if (hint is null)
        {
            return;
        }

        var used = GameObject.FindObjectOfType<TimeController>()?.SecondsUsed ?? 0;
        hint.Value = advice.Length > 0 && used <= EarlySeconds ? advice : general;
    }
}
