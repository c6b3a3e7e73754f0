namespace Halvorn.Testing;

public sealed class ScriptedReview : IStoreReview
{
    public ReviewError RequestResult { get; set; }

    public ReviewError LaunchResult { get; set; }

    public int Launches { get; private set; }

    public Task<ReviewError> Request() => Task.FromResult(RequestResult);

    public Task<ReviewError> Launch()
    {
        Launches++;
        return Task.FromResult(LaunchResult);
    }
}
