/*
 * Empties the label on each enable, then a coroutine waits StartDelay and appends one character
 * per CharacterDelay, with a tick for each even when there is no label.
 */
using System.Collections;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Messages;

/// <summary>Types one fixed message into its label each time the label appears (pop-ups).</summary>
public class MessageTyper : Component
{
    public const float StartDelay = 1f;
    public const float CharacterDelay = 0.08f;

    public string startMessage = string.Empty;
    public string story = string.Empty;

    protected override void OnEnable()
    {
        if (GetComponent<Text>() is { } label)
        {
            label.Value = string.Empty;
        }

        StartCoroutine(PlayText());
    }

    private IEnumerator PlayText()
    {
        yield return new WaitForSeconds(StartDelay);
        // Read only after the delay, so a startMessage assigned during that first second is still
        // typed; ten characters finish about 1 + 10 × 0.08 = 1.8 s after enabling.
        story = startMessage ?? string.Empty;
        foreach (var character in story)
        {
            if (GetComponent<Text>() is { } label)
            {
                label.Value += character;
            }

            LevelSounds.TypingTick();
            yield return new WaitForSeconds(CharacterDelay);
        }
    }
}
