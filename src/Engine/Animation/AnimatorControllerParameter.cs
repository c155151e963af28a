using System;

namespace Engine;

/// <summary>One parameter of an animator controller: its name, kind and start value.</summary>
public sealed class AnimatorControllerParameter
{
    private string _name = string.Empty;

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

    public AnimatorControllerParameterType Type { get; set; } = AnimatorControllerParameterType.Float;

    public float DefaultFloat { get; set; }

    public int DefaultInt { get; set; }

    /// <summary>The start value of a bool (a trigger always starts cleared).</summary>
    public bool DefaultBool { get; set; }

    public AnimatorControllerParameter Clone() => (AnimatorControllerParameter)MemberwiseClone();

    public override string ToString() => Name + " (" + Type + ")";
}
