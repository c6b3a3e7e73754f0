namespace Halvorn.Engine;

/// <summary>Web requests, which run beside the frames and are polled.</summary>
public interface IHttp
{
    /// <summary>Starts a GET request. It never throws: whatever goes wrong ends up in the reply.</summary>
    HttpCall Get(HttpRequest request);
}
