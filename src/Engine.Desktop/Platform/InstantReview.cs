namespace Halvorn.Engine.Desktop;

/// <summary>A desktop has no store, so its review flow completes at once and shows nothing.</summary>
public sealed class InstantReview : IStoreReview
{
    public Task<ReviewError> Request() => Task.FromResult(ReviewError.None);

    public Task<ReviewError> Launch() => Task.FromResult(ReviewError.None);
}
