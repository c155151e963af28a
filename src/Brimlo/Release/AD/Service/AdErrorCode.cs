namespace Quv.AD;

/// <summary>Why a load or display failed; written by its name in the SDK log.</summary>
public enum AdErrorCode
{
    Unspecified = 0,
    NoFill = 1,
    NetworkError = 2,
    Timeout = 3,
    DisplayFailed = 4,
}
