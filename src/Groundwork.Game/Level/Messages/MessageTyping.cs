using System.Collections;
using Groundwork.Game.Level.Flow;
using Groundwork.Platform.Core;
using Groundwork.Platform.UI;

namespace Groundwork.Game.Level.Messages;

/// <summary>Types the level's mission text into the mission message, one character at a time with a
/// tick each, and tells its listeners when the last character is down.</summary>
public class MessageTyping : Component
{
    public const float CharacterDelay = 0.05f;

    public string[] startMessage = [];
    public bool isMessage;
    public string story = string.Empty;
    public int currentLevel;
    public bool isFirstTime = true;

    /// <summary>Raised when a typing run reaches the end of the text.</summary>
    public event Action? onCompleteIntro;

    private Text? Label => GetComponent<Text>();

    protected override void OnEnable()
    {
        currentLevel = LevelContext.Level;
        if (isMessage)
        {
            story = MessageAt(0);
            StartCoroutine(PlayText(clearFirst: false));
            return;
        }

        story = MessageAt(currentLevel);
        StartCoroutine(PlayText(IntroCutScenes.IsCutSceneLevel(LevelContext.StoredMode, currentLevel)));
    }

    /// <summary>Appends the text to what the label holds. The clear-first variant empties the label
    /// once per scene instead of writing the first character it handles.</summary>
    private IEnumerator PlayText(bool clearFirst)
    {
        foreach (var character in story)
        {
            if (Label is { } label)
            {
                if (clearFirst && isFirstTime)
                {
                    label.Value = string.Empty;
                    isFirstTime = false;
                }
                else
                {
                    label.Value += character;
                }
            }

            LevelSounds.TypingTick();
            yield return new WaitForSeconds(CharacterDelay);
        }

        onCompleteIntro?.Invoke();
    }

    private string MessageAt(int index) => index >= 0 && index < startMessage.Length ? startMessage[index] ?? string.Empty : string.Empty;
}
