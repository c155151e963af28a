namespace Quv.SDK;

/// <summary>The store's in-app review: request a review flow, then launch it with the obtained info; each step reports an error or none.</summary>
public interface IStoreReviewService
{
    ReviewRequest RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewInfo info);
}
