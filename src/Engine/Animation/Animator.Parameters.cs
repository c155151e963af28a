using System;
using System.Collections.Generic;
using System.Globalization;

namespace Engine;

public sealed partial class Animator : Behaviour
{
    /// <summary>The number of parameters of the controller; 0 without one.</summary>
    public int ParameterCount => Build() ? _built!.Parameters.Count : 0;

    /// <summary>Copies of the controller's parameters, in its order (empty without a controller).</summary>
    public AnimatorControllerParameter[] Parameters
    {
        get
        {
            if (!Build())
            {
                return Array.Empty<AnimatorControllerParameter>();
            }

            List<AnimatorControllerParameter> parameters = _built!.Parameters;
            var copies = new AnimatorControllerParameter[parameters.Count];
            for (int i = 0; i < copies.Length; i++)
            {
                copies[i] = parameters[i].Clone();
            }

            return copies;
        }
    }

    /// <summary>The stable hash animators use for state and parameter names (see the class remarks).</summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        uint hash = 2166136261u;
        for (int i = 0; i < name.Length; i++)
        {
            hash ^= name[i];
            hash *= 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>A copy of parameter <paramref name="index"/> of the controller.</summary>
    public AnimatorControllerParameter GetParameter(int index)
    {
        if (!Build() || (uint)index >= (uint)_built!.Parameters.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), "The animator has no parameter " + index.ToString(CultureInfo.InvariantCulture) + ".");
        }

        return _built.Parameters[index].Clone();
    }

    /// <summary>
    /// The value of float parameter <paramref name="name"/>; 0 (with a warning logged once) for an unknown name or
    /// another kind.
    /// </summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name), name);

    /// <summary>
    /// The value of the float parameter whose name hashes to <paramref name="id"/> (see <see cref="StringToHash"/>); 0
    /// when there is none.
    /// </summary>
    public float GetFloat(int id) => GetFloat(id, null);

    /// <summary>
    /// Sets float parameter <paramref name="name"/>; an unknown name or another kind is logged once and ignored.
    /// Transitions see it at the next update.
    /// </summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);

    /// <summary>Sets the float parameter whose name hashes to <paramref name="id"/>.</summary>
    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>
    /// The value of int parameter <paramref name="name"/>; 0 (with a warning logged once) for an unknown name or another
    /// kind.
    /// </summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name), name);

    /// <summary>The value of the int parameter whose name hashes to <paramref name="id"/>; 0 when there is none.</summary>
    public int GetInteger(int id) => GetInteger(id, null);

    /// <summary>
    /// Sets int parameter <paramref name="name"/>; an unknown name or another kind is logged once and ignored.
    /// </summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);

    /// <summary>Sets the int parameter whose name hashes to <paramref name="id"/>.</summary>
    public void SetInteger(int id, int value) => SetInteger(id, value, null);

    /// <summary>
    /// The value of bool (or trigger) parameter <paramref name="name"/>; false (with a warning logged once) for an
    /// unknown name or another kind.
    /// </summary>
    public bool GetBool(string name) => GetBool(StringToHash(name), name);

    /// <summary>The value of the bool or trigger parameter whose name hashes to <paramref name="id"/>.</summary>
    public bool GetBool(int id) => GetBool(id, null);

    /// <summary>
    /// Sets bool parameter <paramref name="name"/>; an unknown name or another kind is logged once and ignored.
    /// </summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);

    /// <summary>Sets the bool parameter whose name hashes to <paramref name="id"/>.</summary>
    public void SetBool(int id, bool value) => SetBool(id, value, null);

    /// <summary>Sets a trigger: it stays set until a transition that tests it fires (or <see cref="ResetTrigger(string)"/>).</summary>
    public void SetTrigger(string name) => SetTriggerValue(StringToHash(name), true, name);

    /// <summary>
    /// Sets the trigger whose name hashes to <paramref name="id"/>; it stays set until a transition that tests it fires.
    /// </summary>
    public void SetTrigger(int id) => SetTriggerValue(id, true, null);

    /// <summary>Clears trigger <paramref name="name"/> without a transition firing.</summary>
    public void ResetTrigger(string name) => SetTriggerValue(StringToHash(name), false, name);

    /// <summary>Clears the trigger whose name hashes to <paramref name="id"/>.</summary>
    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    private int Parameter(int hash, string? name, AnimatorControllerParameterType type, string call)
    {
        if (!Build())
        {
            Warn("controller", call + ": the animator has no controller");
            return -1;
        }

        int index = _built!.ParameterIndex(hash);
        string shown = name ?? "#" + hash.ToString(CultureInfo.InvariantCulture);
        if (index < 0)
        {
            Warn("parameter:" + shown, call + ": the controller has no parameter \"" + shown + "\"");
            return -1;
        }

        AnimatorControllerParameterType actual = _built.Parameters[index].Type;
        bool fits = actual == type || (type == AnimatorControllerParameterType.Bool && actual == AnimatorControllerParameterType.Trigger);
        if (!fits)
        {
            Warn("parameter:" + shown, call + ": the parameter \"" + shown + "\" is a " + actual + ", not a " + type);
            return -1;
        }

        return index;
    }

    private float GetFloat(int hash, string? name) => Parameter(hash, name, AnimatorControllerParameterType.Float, "GetFloat") is int i and >= 0 ? _floats[i] : 0f;

    private void SetFloat(int hash, float value, string? name)
    {
        if (Parameter(hash, name, AnimatorControllerParameterType.Float, "SetFloat") is int i and >= 0)
        {
            _floats[i] = value;
        }
    }

    private int GetInteger(int hash, string? name) => Parameter(hash, name, AnimatorControllerParameterType.Int, "GetInteger") is int i and >= 0 ? _ints[i] : 0;

    private void SetInteger(int hash, int value, string? name)
    {
        if (Parameter(hash, name, AnimatorControllerParameterType.Int, "SetInteger") is int i and >= 0)
        {
            _ints[i] = value;
        }
    }

    private bool GetBool(int hash, string? name) => Parameter(hash, name, AnimatorControllerParameterType.Bool, "GetBool") is int i and >= 0 && _bools[i];

    private void SetBool(int hash, bool value, string? name)
    {
        if (Parameter(hash, name, AnimatorControllerParameterType.Bool, "SetBool") is int i and >= 0)
        {
            _bools[i] = value;
        }
    }

    private void SetTriggerValue(int hash, bool value, string? name)
    {
        if (Parameter(hash, name, AnimatorControllerParameterType.Trigger, value ? "SetTrigger" : "ResetTrigger") is int i and >= 0)
        {
            _bools[i] = value;
        }
    }
}
