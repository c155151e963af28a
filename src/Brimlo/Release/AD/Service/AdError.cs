namespace Quv.AD;

/// <summary>A failed load or display: the code and the SDK's text.</summary>
public sealed class AdError
{
    public AdError(AdErrorCode code, string message)
    {
        Code = code;
        Message = message;
    }

    public AdErrorCode Code { get; }

    public string Message { get; }

    public override string ToString() => Code + " " + Message;
}
