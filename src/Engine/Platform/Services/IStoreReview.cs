namespace Halvorn.Engine;

/// <summary>The store's rating dialogue inside the application. It never tells whether the player rated.</summary>
public interface IStoreReview
{
    /// <summary>Prepares the dialogue.</summary>
    Task<ReviewError> Request();

    /// <summary>Shows the dialogue that was prepared, and ends when it has closed.</summary>
    Task<ReviewError> Launch();
}

public enum ReviewError
{
    None,
    RequestFailed,
    LaunchFailed,
}
