namespace Engine.Hosting;

/// <summary>The host's scripted input: what a test presses reaches the game at the next frame's input phase.</summary>
public sealed partial class HeadlessHost
{
    /// <summary>The scripted backend that <see cref="Engine.Input"/> polls while this host runs.</summary>
    public ScriptedInput Input => Engine.Input.Scripted;
}
