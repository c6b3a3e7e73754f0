/*
 * Runs an ffmpeg process from a background task and hands its raw pictures over through a bounded
 * channel. The constructor starts Decode, which fills rented arrays from the process's output and
 * queues them; TryReadFrame copies one out without waiting and returns its array to the pool.
 * Dispose kills the process through the token and closes the channel, which releases a writer that
 * waits for room. Failure stays null until decoding has ended.
 */
using System.Buffers;
using System.ComponentModel;
using System.Diagnostics;
using System.Threading.Channels;

namespace Halvorn.Engine.Desktop;

/// <summary>
/// One ffmpeg process that writes raw pictures into a pipe. Only a few are read ahead, so the full pipe holds the
/// process to the pace at which they are taken.
/// </summary>
internal sealed class FfmpegStream : IVideoStream
{
    private const int FramesAhead = 4;

    private readonly Channel<byte[]> frames = Channel.CreateBounded<byte[]>(FramesAhead);
    private readonly CancellationTokenSource stopping = new();
    private readonly int frameBytes;
    private volatile string? failure;

    public FfmpegStream(string program, string path, int width, int height)
    {
        // Four bytes a pixel, to match the rgba output: 320 by 180 takes 230,400 bytes.
        frameBytes = width * height * 4;
        var command = new ProcessStartInfo(program, Arguments(path, width, height))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        _ = Task.Run(() => Decode(command));
    }

    public string? Failure => failure;

    public bool TryReadFrame(Span<byte> pixels)
    {
        if (!frames.Reader.TryRead(out byte[]? frame))
            return false;

        // A rented array can be longer than was asked for, so only its first frameBytes count.
        frame.AsSpan(0, frameBytes).CopyTo(pixels);
        ArrayPool<byte>.Shared.Return(frame);
        return true;
    }

    public void Dispose()
    {
        stopping.Cancel();
        frames.Writer.TryComplete();
    }

    private static string[] Arguments(string path, int width, int height) =>
    [
        "-nostdin", "-loglevel", "error", "-threads", "1", "-filter_threads", "1",
        // The file may come from a server, and a playlist would make ffmpeg open whatever it names.
        "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska",
        "-stream_loop", "-1", "-i", $"file:{path}",
        "-an", "-vf",
        $"fps={IVideoDecoder.FramesPerSecond},scale={width}:{height}:force_original_aspect_ratio=increase,"
            + $"format=rgb24,crop={width}:{height},vflip",
        "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
    ];

    private async Task Decode(ProcessStartInfo command)
    {
        try
        {
            using var process = Process.Start(command)!;
            string? complaint = null;
            // Only the first line is kept, but reading goes on, since a full error pipe would
            // block the process.
            process.ErrorDataReceived += (_, line) => complaint ??= line.Data;
            process.BeginErrorReadLine();
            using var pipe = process.StandardOutput.BaseStream;
            // If Dispose came first, registering runs Kill at once.
            using var killing = stopping.Token.Register(process.Kill);
            await ReadFrames(pipe);
            await process.WaitForExitAsync();
            failure = complaint ?? "The video holds no pictures";
        }
        catch (Exception exception) when (exception is Win32Exception or IOException or ChannelClosedException)
        {
            failure = exception.Message;
        }
    }

    private async Task ReadFrames(Stream pipe)
    {
        while (true)
        {
            byte[] frame = ArrayPool<byte>.Shared.Rent(frameBytes);
            // At the end of the output this gives a short count instead of throwing.
            int length = await pipe.ReadAtLeastAsync(frame.AsMemory(0, frameBytes), frameBytes, false);
            if (length < frameBytes)
                return;

            // Waits while FramesAhead pictures are queued; once Dispose has closed the channel it
            // throws, which Decode catches.
            await frames.Writer.WriteAsync(frame);
        }
    }
}
