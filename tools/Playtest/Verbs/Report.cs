using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Steplings.Playtest;

/// <summary>Standard output, which holds nothing but results: one JSON object a line.</summary>
internal static class Report
{
    private static readonly JsonSerializerOptions options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Line(object result) => Console.WriteLine(JsonSerializer.Serialize(result, options));

    /// <summary>Takes the errors logged since the last call; their stack traces go to standard error.</summary>
    public static string[] TakeErrors(TestHost host)
    {
        foreach (var error in host.Log.UnexpectedErrors.DistinctBy(error => error.Message))
            Console.Error.WriteLine(error);
        return [.. host.Log.TakeErrors().Distinct()];
    }

    /// <summary>Does something to the game; a failure counts as a logged error.</summary>
    public static void Attempt(TestHost host, Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            var traced = exception is TimeoutException ? null : exception;
            host.Log.Write(new LogEntry(LogLevel.Error, exception.Message.Trim(), traced));
        }
    }
}
