namespace Quv.Data.Json;

/// <summary>What one run of a lexer state reports back: whether a token is complete and where to go next.</summary>
internal sealed class FsmContext
{
    public bool Return;
    public int NextState;
    public Lexer L = null!;
    public int StateStack;
}
