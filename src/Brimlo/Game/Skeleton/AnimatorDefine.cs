using System.Collections.Generic;

namespace Quv.Game;

/// <summary>Names of the animation states of the template characters' animation controllers.</summary>
public static class AnimatorDefine
{
    public const string Idle = "Idle";

    /// <summary>The walk state; its text must match the state name of the characters' controllers.</summary>
    public const string Walk = "Walt";
    public const string Run = "Run";
    public const string Jump = "Jump";
    public const string Drop = "Drop";
    public const string SlideStart = "SlideStart";
    public const string SlideEnd = "SlideEnd";
    public const string Attack = "Attack";
    public const string Hit = "Hit";
    public const string Win = "Win";
    public const string Lose = "Lose";
    public const string Die = "Die";

    /// <summary>A dropdown list for editors: one entry per constant, labelled by its name, valued by its text.</summary>
    public static List<KeyValuePair<string, string>> GetDefineKeys() => new()
    {
        new(nameof(Idle), Idle),
        new(nameof(Walk), Walk),
        new(nameof(Run), Run),
        new(nameof(Jump), Jump),
        new(nameof(Drop), Drop),
        new(nameof(SlideStart), SlideStart),
        new(nameof(SlideEnd), SlideEnd),
        new(nameof(Attack), Attack),
        new(nameof(Hit), Hit),
        new(nameof(Win), Win),
        new(nameof(Lose), Lose),
        new(nameof(Die), Die),
    };
}
