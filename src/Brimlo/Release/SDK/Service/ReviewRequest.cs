namespace Quv.SDK;

/// <summary>The request step of the review flow; on success it carries the <see cref="ReviewInfo"/> the launch needs.</summary>
public sealed class ReviewRequest : ReviewOperation
{
    public ReviewInfo? Result { get; private set; }

    public void Complete(ReviewInfo info)
    {
        Result = info;
        Complete((string?)null);
    }
}
