using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// Times the drawing of frames. A graphics card is asked, and answers a few frames late; the software renderer's
/// answers are wrong, so it is waited for.
/// </summary>
internal sealed class DrawTimer(Gpu gpu)
{
    private readonly uint[] queries = [.. Enumerable.Range(0, 4).Select(_ => gpu.Gl.GenQuery())];
    private long frame;
    private long start;

    public void Begin()
    {
        if (gpu.IsSoftware)
            start = Stopwatch.GetTimestamp();
        else
            gpu.Gl.BeginQuery(QueryTarget.TimeElapsed, queries[frame % queries.Length]);
    }

    /// <returns>The milliseconds of the latest frame for which they are known, or 0.</returns>
    public double End()
    {
        if (gpu.IsSoftware)
        {
            gpu.Gl.Finish();
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        gpu.Gl.EndQuery(QueryTarget.TimeElapsed);
        if (++frame < queries.Length)
            return 0;

        gpu.Gl.GetQueryObject(queries[frame % queries.Length], QueryObjectParameterName.Result, out ulong nanoseconds);
        return nanoseconds / 1e6;
    }
}
