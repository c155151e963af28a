namespace Engine.Physics;

/// <summary>One family of the scripts' contact callbacks (begin, stay and end, with their argument).</summary>
internal interface IContactCallback<in TArgument>
{
    /// <summary>The begin flag; stay and end are the next two.</summary>
    static abstract ScriptCallbacks Begin { get; }

    static abstract void OnBegin(ScriptComponent script, TArgument argument);

    static abstract void OnStay(ScriptComponent script, TArgument argument);

    static abstract void OnEnd(ScriptComponent script, TArgument argument);
}
