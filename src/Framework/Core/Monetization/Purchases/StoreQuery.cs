namespace Halvorn.Framework;

/// <summary>A question to the store whose answer is a list.</summary>
/// <param name="ask">Puts the question, given the callbacks for success and for failure.</param>
/// <param name="timeout">The seconds after which the store's silence counts as a failure.</param>
/// <param name="failureComplaint">What the log says before the store's error.</param>
/// <param name="exceptionComplaint">What the log says before an exception from the adapter.</param>
internal sealed class StoreQuery<T>(
    Action<Action<List<T>?>, Action<string>> ask, float timeout, string failureComplaint, string exceptionComplaint)
{
    public const float REQUEST_RETRY_INTERVAL = 10;

    private bool answered;
    private bool succeeded;

    /// <summary>Null until the store has answered with a list, which a successful answer may lack too.</summary>
    public List<T>? Answer { get; private set; }

    public IEnumerator<Wait> AskOnce()
    {
        answered = false;
        ProviderCall.Logged(exceptionComplaint, () => ask(OnSuccess, OnFailure));
        yield return Wait.Until(() => answered, timeout);
    }

    public IEnumerator<Wait> AskUntilSuccessful()
    {
        while (!succeeded)
        {
            yield return Wait.For(AskOnce());
            if (!succeeded)
                yield return Wait.RealSeconds(REQUEST_RETRY_INTERVAL);
        }
    }

    private void OnSuccess(List<T>? list) => (answered, succeeded, Answer) = (true, true, list);

    private void OnFailure(string error)
    {
        answered = true;
        Log.Error($"{failureComplaint}: {error}");
    }
}
