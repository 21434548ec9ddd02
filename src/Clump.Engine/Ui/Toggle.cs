using Clump.Engine.Core;

namespace Clump.Engine.Ui;

/// <summary>An on/off control: a tap flips it and its handlers receive the new state; its check mark object is shown while it is on.</summary>
public sealed class Toggle : UiControl
{
    private bool _isOn;
    private SceneObject? _checkmark;
    private ToggleGroup? _group;

    /// <summary>The state; setting a different one runs the change handlers.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => SetIsOn(value, notify: true);
    }

    /// <summary>Handlers run with the new state whenever it changes, in the order they were added.</summary>
    public List<Action<bool>> OnChange { get; } = new();

    /// <summary>The object shown while the toggle is on and hidden while it is off.</summary>
    public SceneObject? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_isOn);
        }
    }

    /// <summary>The group that keeps at most one of its toggles on, or null.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
                _group?.TurnedOn(this);
        }
    }

    /// <summary>Sets the state, running the change handlers only when <paramref name="notify"/> is true and the state changes.</summary>
    public void SetIsOn(bool value, bool notify)
    {
        _checkmark?.SetActive(value);
        if (_isOn == value)
            return;
        _isOn = value;
        if (value)
            _group?.TurnedOn(this);
        if (!notify)
            return;
        foreach (var handler in OnChange.ToArray())
            handler(value);
    }

    internal override void Clicked()
    {
        if (_isOn && _group is { AllowSwitchOff: false })
            return;
        IsOn = !_isOn;
    }
}
