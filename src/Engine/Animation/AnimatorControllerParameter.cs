using System;

namespace Engine;

/// <summary>One parameter of an animator controller: its name, kind and start value.</summary>
public sealed class AnimatorControllerParameter
{
    private string _name = string.Empty;

    /// <summary>
    /// The name the animator finds the parameter by, matched exactly; null is stored as "". Setting it updates
    /// <see cref="NameHash"/>.
    /// </summary>
    public string Name
    {
        get => _name;
        set
        {
            _name = value ?? string.Empty;
            NameHash = Animator.StringToHash(_name);
        }
    }

    /// <summary><see cref="Animator.StringToHash"/> of <see cref="Name"/>.</summary>
    public int NameHash { get; private set; } = Animator.StringToHash(string.Empty);

    /// <summary>
    /// Float (the default), int, bool or trigger; the animator's getters and setters only answer for their own kind.
    /// </summary>
    public AnimatorControllerParameterType Type { get; set; } = AnimatorControllerParameterType.Float;

    /// <summary>The start value of a float parameter.</summary>
    public float DefaultFloat { get; set; }

    /// <summary>The start value of an int parameter.</summary>
    public int DefaultInt { get; set; }

    /// <summary>The start value of a bool (a trigger always starts cleared).</summary>
    public bool DefaultBool { get; set; }

    /// <summary>A copy of the parameter, so changing it does not change the controller.</summary>
    public AnimatorControllerParameter Clone() => (AnimatorControllerParameter)MemberwiseClone();

    /// <summary>The name and kind, as "Run (Bool)"; for log lines.</summary>
    public override string ToString() => Name + " (" + Type + ")";
}
