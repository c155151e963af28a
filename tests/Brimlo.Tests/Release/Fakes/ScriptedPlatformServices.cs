/*
 * Plays the advertising-id client and the store review for tests. A review runs in two steps that
 * the test completes by hand: RequestReviewFlow then AnswerRequest, LaunchReviewFlow then
 * AnswerLaunch. Only the latest request and launch are kept, so an answer goes to the newest one.
 */
using System;
using Quv.SDK;

namespace Quv.Release.Tests;

/// <summary>An advertising-id client and a store review whose answers the test scripts.</summary>
public sealed class ScriptedPlatformServices : IAdvertisingIdClient, IStoreReviewService
{
    /// <summary>
    /// Invoked anew on each query, so a test can make it return null, throw or change its answer
    /// between calls.
    /// </summary>
    public Func<AdvertisingIdInfo?> IdInfo { get; set; } = static () => new AdvertisingIdInfo("0123456789abcdef", false);

    public string? RequestError { get; set; }

    public string? LaunchError { get; set; }

    public ReviewRequest? LastRequest { get; private set; }

    public ReviewOperation? LastLaunch { get; private set; }

    public AdvertisingIdInfo? GetAdvertisingIdInfo() => IdInfo();

    public ReviewRequest RequestReviewFlow()
    {
        LastRequest = new ReviewRequest();
        return LastRequest;
    }

    public ReviewOperation LaunchReviewFlow(ReviewInfo info)
    {
        LastLaunch = new ReviewOperation();
        return LastLaunch;
    }

    /// <summary>Ends the pending request, with <see cref="RequestError"/> when set.</summary>
    public void AnswerRequest()
    {
        if (RequestError is null)
        {
            LastRequest!.Complete(new ReviewInfo("token"));
        }
        else
        {
            LastRequest!.Complete(RequestError);
        }
    }

    /// <summary>
    /// Needs an earlier LaunchReviewFlow, since LastLaunch is null until then; a null LaunchError
    /// is passed on as it is.
    /// </summary>
    public void AnswerLaunch() => LastLaunch!.Complete(LaunchError);
}
