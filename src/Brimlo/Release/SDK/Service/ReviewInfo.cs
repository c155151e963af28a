namespace Quv.SDK;

/// <summary>What a review request hands to the launch of the review flow.</summary>
public sealed class ReviewInfo
{
    public ReviewInfo(string token) => Token = token;

    public string Token { get; }
}
