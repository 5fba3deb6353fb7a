namespace VoxelDash.Platform.Input;

/// <summary>
/// What a game's actions are bound to: one <see cref="Binding"/> per action, numbered 0 … Count−1
/// and named (names are what gets stored); which actions make the two axes; which answer to
/// button names such as "Jump". The game fills it; <see cref="InputBindings"/> reads it.
/// </summary>
public sealed class BindingTable
{
    private readonly string[] _names;
    private readonly Binding[] _bindings;
    private readonly Dictionary<string, int> _buttons = new(StringComparer.Ordinal);
    private readonly (int Negative, int Positive)?[] _axes = new (int, int)?[Enum.GetValues<InputAxis>().Length];

    public BindingTable(IReadOnlyList<string> names)
    {
        _names = [.. names];
        _bindings = new Binding[_names.Length];
        for (var i = 0; i < _bindings.Length; i++) _bindings[i] = new Binding([], []);
    }

    public int Count => _names.Length;

    public string NameOf(int action) => _names[action];

    public Binding this[int action]
    {
        get => _bindings[action];
        set => _bindings[action] = value.Copy();
    }

    /// <summary>The keys of <paramref name="negative"/> push the axis to −1, those of <paramref name="positive"/> to 1.</summary>
    public void SetAxis(InputAxis axis, int negative, int positive) => _axes[(int)axis] = (negative, positive);

    public (int Negative, int Positive)? AxisOf(InputAxis axis) => _axes[(int)axis];

    /// <summary>Lets <see cref="Input.GetButton(string)"/> read the action by this name.</summary>
    public void NameButton(string buttonName, int action) => _buttons[buttonName] = action;

    public bool TryGetButton(string buttonName, out int action) => _buttons.TryGetValue(buttonName, out action);

    /// <summary>Another action is bound to this key too.</summary>
    public bool KeyConflicts(int action, Key key)
    {
        for (var other = 0; other < _bindings.Length; other++)
            if (other != action && _bindings[other].Keys.Contains(key)) return true;
        return false;
    }

    /// <summary>Another action is bound to this pad button too.</summary>
    public bool PadConflicts(int action, GamepadButton button)
    {
        for (var other = 0; other < _bindings.Length; other++)
            if (other != action && _bindings[other].PadButtons.Contains(button)) return true;
        return false;
    }

    internal bool HeldIn(InputSnapshot snapshot, int action)
    {
        var binding = _bindings[action];
        foreach (var key in binding.Keys)
            if (snapshot.Keys[(int)key]) return true;
        if (!snapshot.GamepadConnected) return false;
        foreach (var button in binding.PadButtons)
            if (snapshot.PadButtons[(int)button]) return true;
        return false;
    }

    /// <summary>Holds the first key of every binding whose pad button is down.</summary>
    internal void PressPadKeys(InputSnapshot snapshot)
    {
        if (!snapshot.GamepadConnected) return;
        foreach (var binding in _bindings)
        {
            if (binding.Keys.Count == 0) continue;
            foreach (var button in binding.PadButtons)
                if (snapshot.PadButtons[(int)button]) snapshot.Keys[(int)binding.Keys[0]] = true;
        }
    }
}
