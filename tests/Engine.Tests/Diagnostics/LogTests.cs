/*
 * Checks that Log.Escape turns control characters, backslashes and Unicode line breaks into
 * visible escapes, while letters of other scripts stay as they are.
 */
namespace Halvorn.Engine.Tests;

public sealed class LogTests
{
    [Theory]
    [InlineData("plain text", "plain text")]
    [InlineData("a\nb\r\n", @"a\nb\r\n")]
    [InlineData("\0\t\\", @"\0\t\\")]
    [InlineData("\u001b[2J\u007f\u0085\u2028\u2029", @"\u001B[2J\u007F\u0085\u2028\u2029")]
    [InlineData("Grüße, 日本", "Grüße, 日本")]
    public void Outside_text_is_escaped_onto_one_line(string outside, string logged) =>
        Assert.Equal(logged, Log.Escape(outside));
}
