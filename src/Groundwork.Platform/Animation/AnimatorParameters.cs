namespace Groundwork.Platform.Animation;

/// <summary>
/// The trigger, bool, float and integer parameters of one animator, kept as numbers (bools and
/// triggers as 0 and 1). A parameter nobody set reads 0.
/// </summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, float> _values = [];
    private readonly HashSet<string> _triggers = [];

    public float Value(string name) =>
        _triggers.Contains(name) ? 1 : _values.GetValueOrDefault(name);

    public void Set(string name, float value) => _values[name] = value;

    public void SetTrigger(string name) => _triggers.Add(name);

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTrigger(string name) => _triggers.Contains(name);
}
