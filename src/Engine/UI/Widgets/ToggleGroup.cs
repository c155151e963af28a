using System.Collections.Generic;

namespace Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> false the last one on stays on.</summary>
public sealed class ToggleGroup : UIBehaviour
{
    private readonly List<Toggle> _toggles = new();

    [Serialized]
    private bool _allowSwitchOff;

    /// <summary>
    /// When false (the default), the last toggle on cannot be switched off by a click or a set; when true, all may be
    /// off.
    /// </summary>
    public bool AllowSwitchOff
    {
        get => _allowSwitchOff;
        set => _allowSwitchOff = value;
    }

    /// <summary>Whether any registered toggle is on.</summary>
    public bool AnyTogglesOn()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The toggles that are on (normally one at most).</summary>
    public IEnumerable<Toggle> ActiveToggles()
    {
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i].IsOn)
            {
                yield return _toggles[i];
            }
        }
    }

    /// <summary>
    /// Switches every registered toggle off, even when <see cref="AllowSwitchOff"/> is false; raises their value events
    /// unless <paramref name="sendCallback"/> is false.
    /// </summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = _allowSwitchOff;
        _allowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                if (sendCallback)
                {
                    _toggles[i].IsOn = false;
                }
                else
                {
                    _toggles[i].SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            _allowSwitchOff = allow;
        }
    }

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    /// <summary>The toggles other than <paramref name="except"/> that are on.</summary>
    internal int ActiveToggleCount(Toggle except)
    {
        int count = 0;
        for (int i = 0; i < _toggles.Count; i++)
        {
            if (_toggles[i] != except && _toggles[i].IsOn)
            {
                count++;
            }
        }

        return count;
    }

    internal void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        bool allow = _allowSwitchOff;
        _allowSwitchOff = true;
        try
        {
            for (int i = 0; i < _toggles.Count; i++)
            {
                if (_toggles[i] == toggle)
                {
                    continue;
                }

                if (sendCallback)
                {
                    _toggles[i].IsOn = false;
                }
                else
                {
                    _toggles[i].SetIsOnWithoutNotify(false);
                }
            }
        }
        finally
        {
            _allowSwitchOff = allow;
        }
    }
}
